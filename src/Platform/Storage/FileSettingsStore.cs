namespace EcoArcade.Platform.Storage;

/// <summary>
/// Settings in a JSON file, saved off the main thread. A save takes the folder's lock, reads the file again and
/// applies only the keys this instance changed or deleted, so several instances on one file keep each other's
/// progress; it then writes a fresh temporary file and renames it over the old one, so the file on disk is always a
/// whole version. A link at the path is followed at every save and stays a link. A damaged file is copied aside
/// and the game starts from defaults; a file with some unreadable values keeps the rest. A file that cannot be
/// read, is too large, or is not a regular file is left alone: the game then runs on settings kept in memory.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore, ISettingsStore // named again: its batches and flush stand in for the empty ones
{
    /// <summary>Far above any real settings file; a larger one would cost its size many times over in memory at
    /// every load and save.</summary>
    public const long MaxFileBytes = 16 << 20;

    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5), ExitWait = TimeSpan.FromSeconds(5);

    readonly string path;
    readonly Log log;
    readonly Func<string, byte[]> read;
    bool inMemoryOnly;
    int batches;

    // Guarded by the gate: what this instance changed since its last save (null for a deleted key).
    Dictionary<string, SettingValue?> pending = new(StringComparer.Ordinal);
    bool saving;
    readonly ManualResetEventSlim idle = new(true);

    // Only the saver touches these once the store is built.
    bool saveFailing, lockMissed;
    byte[]? keptAside;

    /// <param name="read">Reads the file's bytes (at most <see cref="MaxFileBytes"/> + 1); tests stand in a
    /// failing disk here.</param>
    public FileSettingsStore(string path, Log log, Func<string, byte[]>? read = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.read = read ?? (p => SettingsFiles.ReadRegular(p, MaxFileBytes));
        Load();
        if (inMemoryOnly) return;
        RemoveLeftovers();
        SettingsDocument.Warm();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(ExitWait);
    }

    /// <summary>True when the file was left alone at load and nothing is saved to it.</summary>
    public bool InMemoryOnly => inMemoryOnly;

    public string FilePath => path;

    public static string DefaultPath() => DefaultPath(OperatingSystem.IsWindows(), Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));

    /// <summary>The default file on Windows (the per-user application-data folder) or elsewhere (the XDG
    /// configuration folder, whose variable counts only when it is an absolute path).</summary>
    public static string DefaultPath(bool windows, string? xdgConfigHome)
    {
        if (windows) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "EcoArcade", "settings.json");
        var config = xdgConfigHome is { Length: > 0 } && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "ecoarcade", "settings.json");
    }

    void Load()
    {
        var found = FileProbe.Of(path);
        // A folder in the file's place is not progress to lose: saves fail and say so until it is gone.
        if (found.Kind is FileProbe.Kinds.Missing or FileProbe.Kinds.Directory) return;
        if (found.Kind == FileProbe.Kinds.Other) { LeaveAlone($"is {found.What}, not a regular file"); return; }
        if (found.Kind == FileProbe.Kinds.Unknown) { LeaveAlone($"cannot be examined ({found.What})"); return; }
        if (found.Size > MaxFileBytes) { LeaveAlone(TooLarge(found.Size)); return; }
        byte[] bytes;
        try { bytes = read(path); }
        catch (SettingsFiles.NotRegularException e) { LeaveAlone(e.Message); return; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone($"cannot be read ({e.Message.TrimEnd('.')})");
            return;
        }
        if (bytes.Length > MaxFileBytes) { LeaveAlone(TooLarge(bytes.Length)); return; }
        var doc = SettingsDocument.Parse(bytes);
        foreach (var (key, value) in doc.Values) values[key] = value;
        if (doc.Damaged) KeepAside(bytes, doc);
    }

    static string TooLarge(long bytes) => $"is {bytes / (1 << 20)} MiB, over the {MaxFileBytes >> 20} MiB a settings file may have";

    void LeaveAlone(string reason)
    {
        inMemoryOnly = true;
        log.Warn($"settings file {path} {reason}; it is left as it is and the game runs on settings kept in memory");
    }

    /// <summary>The damaged file as it was goes to a new file beside it; the file itself stays until the next save
    /// replaces it, so a reader never finds the path gone.</summary>
    void KeepAside(byte[] bytes, SettingsDocument doc)
    {
        if (keptAside != null && keptAside.AsSpan().SequenceEqual(bytes)) return;
        var what = doc.Unreadable is { } why
            ? $"settings file unreadable ({why}); starting from defaults"
            : $"settings: {doc.Skipped.Count} unreadable value(s) ignored ({string.Join(", ", doc.Skipped.Take(5))})";
        try
        {
            var aside = SettingsFiles.KeepAside(path, bytes);
            keptAside = bytes;
            log.Warn($"{what}; the file as it was is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"{what}; no copy kept ({OneLine(e.Message)})");
        }
    }

    void RemoveLeftovers()
    {
        if (!UnixFile.Available) return;
        try
        {
            var target = LinkedFile();
            if (!Directory.Exists(Path.GetDirectoryName(target))) return;
            // A save under way holds the lock: its temporary file is not a leftover.
            var held = UnixFile.LockFolder(Path.GetDirectoryName(target)!, TimeSpan.FromMilliseconds(200));
            if (held == null) return;
            try { SettingsFiles.RemoveLeftovers(target); }
            finally { UnixFile.Unlock(held); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A settings file the user keeps elsewhere through a link stays there, and the link stays a link; looked up at
    // every save, as the link may change.
    string LinkedFile()
    {
        try { return File.ResolveLinkTarget(path, true)?.FullName ?? path; }
        catch (IOException) { return path; }
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    protected override void Changed(string key)
    {
        if (inMemoryOnly) return;
        pending[key] = values.TryGetValue(key, out var v) ? v : null;
        if (batches == 0) StartSaving();
    }

    public void BeginBatch()
    {
        lock (gate) batches++;
    }

    public void EndBatch()
    {
        lock (gate)
        {
            if (batches == 0 || --batches > 0) return;
            StartSaving();
        }
    }

    /// <summary>Waits until what has changed so far is on disk (or its save has failed).</summary>
    public void Flush() => Flush(Timeout.InfiniteTimeSpan);

    public bool Flush(TimeSpan wait)
    {
        lock (gate) StartSaving();
        return idle.Wait(wait);
    }

    // With the gate held.
    void StartSaving()
    {
        if (saving || pending.Count == 0) return;
        saving = true;
        idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(_ => SaveAll(), null);
    }

    void SaveAll()
    {
        while (true)
        {
            Dictionary<string, SettingValue?> changes;
            lock (gate)
            {
                if (pending.Count == 0 || batches > 0) { saving = false; idle.Set(); return; }
                changes = pending;
                pending = new(StringComparer.Ordinal);
            }
            if (Save(changes)) continue;
            lock (gate)
            {
                // Tried again with the next change; a newer value of a key wins over the one that failed.
                foreach (var (key, value) in changes) pending.TryAdd(key, value);
                saving = false;
                idle.Set();
                return;
            }
        }
    }

    bool Save(Dictionary<string, SettingValue?> changes)
    {
        try
        {
            var target = LinkedFile();
            var folder = Path.GetDirectoryName(target)!;
            Directory.CreateDirectory(folder);
            var held = UnixFile.Available ? UnixFile.LockFolder(folder, LockWait) : null;
            if (held == null && UnixFile.Available && !lockMissed)
            {
                lockMissed = true;
                log.Info($"settings: the folder of {target} could not be locked; saving without waiting for other instances");
            }
            try { SettingsFiles.Replace(target, SettingsDocument.Serialize(Merged(target, changes, out var mode)), mode); }
            finally { if (held != null) UnixFile.Unlock(held); }
            if (saveFailing) log.Info($"settings saved to {path} again");
            saveFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // Every change saves, so a lasting fault (a folder in the file's place, no write access) would
            // repeat the same line all game long: tell it once, until a save succeeds again.
            if (!saveFailing) log.Warn($"settings could not be saved to {path}: {OneLine(e.Message).TrimEnd('.')}; the game goes on without saving");
            saveFailing = true;
            return false;
        }
    }

    /// <summary>The file as another instance may have left it, with this instance's changes applied. Without a
    /// readable file, everything this instance holds.</summary>
    SortedDictionary<string, SettingValue> Merged(string target, Dictionary<string, SettingValue?> changes, out UnixFileMode? mode)
    {
        mode = null;
        var found = FileProbe.Of(target);
        if (found.Kind == FileProbe.Kinds.Other) throw new SettingsFiles.NotRegularException(found.What);
        if (found.Kind == FileProbe.Kinds.Regular)
        {
            if (found.Size > MaxFileBytes) throw new IOException($"the file on disk {TooLarge(found.Size)}");
            var bytes = read(target);
            if (!OperatingSystem.IsWindows()) mode = File.GetUnixFileMode(target);
            var doc = SettingsDocument.Parse(bytes);
            if (doc.Damaged) KeepAside(bytes, doc);
            if (doc.Unreadable == null)
            {
                foreach (var (key, value) in changes)
                {
                    if (value == null) doc.Values.Remove(key);
                    else doc.Values[key] = value;
                }
                return doc.Values;
            }
        }
        lock (gate) return new SortedDictionary<string, SettingValue>(values, StringComparer.Ordinal);
    }
}
