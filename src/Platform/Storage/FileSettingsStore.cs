using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Storage;

/// <summary>
/// Settings in a JSON file. Every change (or batch of changes, at its end) is written to a temporary file, flushed
/// and renamed over the old one, so the file on disk is always a whole version. A damaged file is moved aside and
/// the game starts from defaults; a file with some unreadable values keeps the rest, and a copy of it as it was is kept aside.
/// A file that cannot be read, is too large, or is not a regular file is left alone: the game then runs on
/// settings kept in memory and never writes over it.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, ISettingsStore // named again: its batches stand in for the empty ones
{
    // Named literals keep a NaN or infinite float storable instead of failing the save.
    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Far above any real settings file; a larger one would cost its size many times over in memory at
    /// every load and save.</summary>
    public const long MaxFileBytes = 16 << 20;

    readonly string path;
    string saveTarget;
    readonly Log log;
    readonly Func<string, byte[]> read;
    bool saveFailing;
    bool inMemoryOnly;
    int batches;
    bool changedInBatch;

    /// <param name="read">Reads the file's bytes (at most <see cref="MaxFileBytes"/> + 1); tests stand in a
    /// failing disk here.</param>
    public FileSettingsStore(string path, Log log, Func<string, byte[]>? read = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.read = read ?? ReadCapped;
        saveTarget = this.path;
        Load();
        // The first save sets the serializer up (milliseconds); done aside, once a process, so that no frame waits.
        if (!inMemoryOnly && Interlocked.Exchange(ref serializerWarmed, 1) == 0) Task.Run(WarmSerializer);
    }

    static int serializerWarmed;

    static void WarmSerializer()
    {
        var sample = new SortedDictionary<string, SettingValue>(StringComparer.Ordinal) { ["a"] = new(1, 1f, "a"), ["b"] = new(null, null, null) };
        JsonSerializer.SerializeToUtf8Bytes(sample, json);
    }

    /// <summary>True when the file was left alone at load and nothing is saved to it.</summary>
    public bool InMemoryOnly => inMemoryOnly;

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
        var found = FileProbe.Of(path);
        // A folder in the file's place is not progress to lose: saves fail and say so until it is gone.
        if (found.Kind is FileProbe.Kinds.Missing or FileProbe.Kinds.Directory) return;
        saveTarget = LinkedFile();
        if (found.Kind == FileProbe.Kinds.Other) { LeaveAlone($"is {found.What}, not a regular file"); return; }
        if (found.Kind == FileProbe.Kinds.Unknown) { LeaveAlone($"cannot be examined ({found.What})"); return; }
        if (found.Size > MaxFileBytes) { LeaveAlone(TooLarge(found.Size)); return; }
        byte[] bytes;
        try { bytes = read(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone($"cannot be read ({e.Message.TrimEnd('.')})");
            return;
        }
        if (bytes.Length > MaxFileBytes) { LeaveAlone(TooLarge(bytes.Length)); return; }
        Parse(bytes);
    }

    static string TooLarge(long bytes) => $"is {bytes / (1 << 20)} MiB, over the {MaxFileBytes >> 20} MiB a settings file may have";

    void LeaveAlone(string reason)
    {
        inMemoryOnly = true;
        log.Warn($"settings file {path} {reason}; it is left as it is and the game runs on settings kept in memory");
    }

    static byte[] ReadCapped(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while (bytes.Length <= MaxFileBytes && (n = f.Read(buffer, 0, buffer.Length)) > 0) bytes.Write(buffer, 0, n);
        return bytes.ToArray();
    }

    void Parse(byte[] bytes)
    {
        var skipped = new List<string>();
        try
        {
            // Decoded as a text file is: a byte-order mark is skipped, a broken sequence is not fatal.
            using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
            using var doc = JsonDocument.Parse(text.ReadToEnd());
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
            log.Warn($"settings: {skipped.Count} unreadable value(s) ignored ({string.Join(", ", skipped.Take(5))}); the file as it was is kept as {aside}");
        }
        catch (Exception e)
        {
            log.Warn($"settings: {skipped.Count} unreadable value(s) ignored ({string.Join(", ", skipped.Take(5))}); no copy kept ({OneLine(e.Message)})");
        }
    }

    void MoveAside(string reason)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            File.Move(path, aside);
            log.Warn($"settings file unreadable ({reason}); kept as {aside}, starting from defaults");
        }
        catch (Exception e)
        {
            log.Warn($"settings file unreadable ({reason}) and could not be moved aside ({e.Message}); starting from defaults");
        }
    }

    // A settings file the user keeps elsewhere through a link stays there, and the link stays a link.
    string LinkedFile()
    {
        try { return File.ResolveLinkTarget(path, true)?.FullName ?? path; }
        catch (IOException) { return path; }
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>The whole store goes to a temporary file that is flushed to the disk and then renamed over the
    /// old file: a crash at any moment leaves either the old version or the new one, never a part.
    /// The temporary name is new each time and created exclusively: a link planted there is never written
    /// through, and several instances saving to one file never share a temporary file (the last rename wins).</summary>
    protected override void Changed()
    {
        if (inMemoryOnly) return;
        if (batches > 0) changedInBatch = true;
        else Save();
    }

    public void BeginBatch() => batches++;

    public void EndBatch()
    {
        if (batches == 0 || --batches > 0 || !changedInBatch) return;
        changedInBatch = false;
        Save();
    }

    void Save()
    {
        var target = saveTarget;
        var temp = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, json);
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(true);
            }
            File.Move(temp, target, true);
            if (saveFailing) log.Info($"settings saved to {path} again");
            saveFailing = false;
        }
        catch (Exception e)
        {
            // Every change saves, so a lasting fault (a folder in the file's place, no write access) would
            // repeat the same line all game long: tell it once, until a save succeeds again.
            if (!saveFailing) log.Warn($"settings could not be saved to {path}: {OneLine(e.Message).TrimEnd('.')}; the game goes on without saving");
            saveFailing = true;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
