namespace EcoArcade.Platform.Storage;

/// <summary>Stored settings: ints, floats and texts by key. A missing key, or one of another kind, reads as the default.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Changes made until the matching <see cref="EndBatch"/> are saved once, at its end, instead of
    /// one by one.</summary>
    void BeginBatch() { }
    void EndBatch() { }

    /// <summary>Waits until every change so far has been written (a store that saves aside does so at exit).</summary>
    void Flush() { }
}
