using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Storage;

/// <summary>
/// Settings in a JSON file. Every change is written to a temporary file, flushed and renamed over the old one,
/// so the file on disk is always a whole version. An unreadable file is moved aside and the game starts from
/// defaults; a file with some unreadable values keeps the rest, and a copy of it as it was is kept aside.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    // Named literals keep a NaN or infinite float storable instead of failing the save.
    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    readonly string path;
    readonly Log log;
    bool saveFailing;

    public FileSettingsStore(string path, Log log)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string FilePath => path;

    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "ecoarcade", "settings.json");
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        var skipped = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                // One damaged value must not cost the player the rest of their progress.
                try
                {
                    var v = entry.Value.Deserialize<SettingValue>(json);
                    if (v != null && (v.Int != null || v.Float != null || v.Text != null)) values[entry.Name] = v;
                    else skipped.Add(entry.Name);
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
                {
                    skipped.Add(entry.Name);
                }
            }
        }
        catch (Exception e)
        {
            values.Clear();
            MoveAside(OneLine(e.Message));
            return;
        }
        if (skipped.Count > 0) KeepCopy(skipped);
    }

    void KeepCopy(List<string> skipped)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            File.Copy(path, aside, true);
            log.Info($"settings: {skipped.Count} unreadable value(s) ignored ({string.Join(", ", skipped.Take(5))}); the file as it was is kept as {aside}");
        }
        catch (Exception e)
        {
            log.Info($"settings: {skipped.Count} unreadable value(s) ignored ({string.Join(", ", skipped.Take(5))}); no copy kept ({OneLine(e.Message)})");
        }
    }

    void MoveAside(string reason)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            File.Move(path, aside);
            log.Info($"settings file unreadable ({reason}); kept as {aside}, starting from defaults");
        }
        catch (Exception e)
        {
            log.Info($"settings file unreadable ({reason}) and could not be moved aside ({e.Message}); starting from defaults");
        }
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>The whole store goes to a temporary file that is flushed to the disk and then renamed over the
    /// old file: a crash at any moment leaves either the old version or the new one, never a part.</summary>
    protected override void Changed()
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, json);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(true);
            }
            File.Move(temp, path, true);
            if (saveFailing) log.Info($"settings saved to {path} again");
            saveFailing = false;
        }
        catch (Exception e)
        {
            // Every change saves, so a lasting fault (a folder in the file's place, no write access) would
            // repeat the same line all game long: tell it once, until a save succeeds again.
            if (!saveFailing) log.Info($"settings could not be saved to {path}: {OneLine(e.Message).TrimEnd('.')}; the game goes on without saving");
            saveFailing = true;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
