using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Reads a stored whole number; a damaged one (stored as a text or a fraction) counts as absent.</summary>
public static class StoredNumber
{
    public static int Read(string key, int defaultValue)
    {
        var s = Game.Settings;
        if (!s.HasKey(key)) return defaultValue;
        int low = s.GetInt(key, int.MinValue);
        if (low != int.MinValue || s.GetInt(key, int.MaxValue) != int.MaxValue) return low;
        Game.Log.Info($"stored setting '{key}' is not a whole number; {defaultValue} is used instead");
        return defaultValue;
    }

    /// <summary>A stored whole number from <paramref name="min"/> to <paramref name="max"/>; anything else stored
    /// there is the default, said in one line and stored in its place.</summary>
    public static int Read(string key, int defaultValue, int min, int max) => Game.Settings.ReadWhole(key, defaultValue, min, max, Game.Log);

    public static bool TryRead(string key, int min, int max, out int value) => Game.Settings.TryReadWhole(key, min, max, Game.Log, out value);

    /// <summary>True when the key holds a whole number.</summary>
    public static bool Has(string key)
    {
        var s = Game.Settings;
        return s.HasKey(key) && (s.GetInt(key, int.MinValue) != int.MinValue || s.GetInt(key, int.MaxValue) != int.MaxValue);
    }
}
