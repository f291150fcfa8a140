using System.Globalization;

namespace EcoArcade.Platform.Storage;

/// <summary>Stored numbers read as values: one from outside the game's range is said once and not used.</summary>
public static class StoredRange
{
    /// <summary>False when the key is absent, or (with one line) holds anything but a whole number from
    /// <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static bool TryReadWhole(this ISettingsStore s, string key, int min, int max, Log log, out int value)
    {
        if (WholeFault(s, key, min, max, out value) is not { } fault) return s.HasKey(key);
        log.Warn($"stored setting '{key}' {fault}; it is not used");
        return false;
    }

    /// <summary>The stored whole number in range, else the default, which is then stored in its place: a bad value
    /// left stored would fail every later launch the same way.</summary>
    public static int ReadWhole(this ISettingsStore s, string key, int defaultValue, int min, int max, Log log)
    {
        if (!s.HasKey(key)) return defaultValue;
        if (WholeFault(s, key, min, max, out int value) is not { } fault) return value;
        log.Warn($"stored setting '{key}' {fault}; {defaultValue} is used and stored instead");
        s.SetInt(key, defaultValue);
        return defaultValue;
    }

    /// <summary>The stored number from <paramref name="min"/> to <paramref name="max"/>, else the default, which is
    /// then stored in its place.</summary>
    public static float ReadFraction(this ISettingsStore s, string key, float defaultValue, float min, float max, Log log)
    {
        if (!s.HasKey(key)) return defaultValue;
        float value = s.GetFloat(key, float.NaN);
        // A stored NaN and a value of another kind both read back unlike themselves.
        string? fault = !(value == s.GetFloat(key, 0f)) ? "is not a number"
            : value >= min && value <= max ? null : $"is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        if (fault == null) return value;
        log.Warn($"stored setting '{key}' {fault}; {defaultValue.ToString(CultureInfo.InvariantCulture)} is used and stored instead");
        s.SetFloat(key, defaultValue);
        return defaultValue;
    }

    static string? WholeFault(ISettingsStore s, string key, int min, int max, out int value)
    {
        value = 0;
        if (!s.HasKey(key)) return null;
        value = s.GetInt(key, int.MinValue);
        if (value == int.MinValue && s.GetInt(key, int.MaxValue) == int.MaxValue) return "is not a whole number";
        return value >= min && value <= max ? null : $"is {value}, outside {min} to {max}";
    }
}
