namespace EcoArcade.Platform.Storage;

/// <summary>Settings kept in memory only; the file store builds on it.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly SortedDictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>Held while the values change, so that a saver on another thread sees each change whole.</summary>
    protected readonly object gate = new();

    public int GetInt(string key, int defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.Int is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.Float is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.Text is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Put(key, new SettingValue(value, null, null));
    public void SetFloat(string key, float value) => Put(key, new SettingValue(null, value, null));
    public void SetString(string key, string value) => Put(key, new SettingValue(null, null, value ?? ""));
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every stored value, by key in ordinal order.</summary>
    public IReadOnlyDictionary<string, SettingValue> Entries => values;

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key)) Changed(key);
        }
    }

    void Put(string key, SettingValue value)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            Changed(key);
        }
    }

    /// <summary>Called with the gate held.</summary>
    protected virtual void Changed(string key) { }
}
