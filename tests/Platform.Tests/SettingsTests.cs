/*
 * Exercises FileSettingsStore on a real folder: round trips, damaged files, failing saves, a
 * killed process, links, special files and the default path. Most tests share one pattern: prepare
 * what lies at FilePath, open a store with a capturing log, change a value and flush, then open
 * another store to see what reached the disk. The log is part of the contract, since tests count
 * its lines to prove that a fault is told once or that a good load is silent. SettingsTrustTests
 * borrows Run to start command-line tools.
 */
using System.Diagnostics;
using System.Text.Json;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("ecoarcade-settings-").FullName;
    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void ValuesSurviveARestartOfTheStore()
    {
        var first = new FileSettingsStore(FilePath, new Log(capture: true, echo: false));
        first.SetInt("bestScore", 4500);
        first.SetFloat("scrolled_height", 12.5f);
        // NaN has no JSON number form, so this checks that the store has a way of its own to write
        // it and read it back.
        first.SetFloat("odd", float.NaN);
        first.SetString("next_life_time", "città è già lì");
        first.SetInt("gone", 1);
        first.DeleteKey("gone");
        first.Flush();

        var log = new Log(capture: true, echo: false);
        var second = new FileSettingsStore(FilePath, log);
        Assert.Equal(4500, second.GetInt("bestScore"));
        Assert.Equal(12.5f, second.GetFloat("scrolled_height"));
        Assert.True(float.IsNaN(second.GetFloat("odd")));
        Assert.Equal("città è già lì", second.GetString("next_life_time"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(7, second.GetInt("gone", 7));
        // The key holds text, and asking for it as an int gives the default instead of throwing.
        Assert.Equal(0, second.GetInt("next_life_time"));
        Assert.Empty(log.Lines);
        // One file only: the save left no temporary file and the reload made no copy of a damaged
        // one.
        Assert.Single(Directory.GetFiles(dir));
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off midway, an empty file, and valid JSON whose root is an
    /// array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"bestScore\": {\"int\": 3")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    public void ACorruptFileIsCopiedAsideAndTheGameStartsFromDefaults(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new Log(capture: true, echo: false);

        var store = new FileSettingsStore(FilePath, log);

        Assert.Equal(0, store.GetInt("bestScore"));
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(aside));
        // The damaged file is copied, not moved: loading leaves the original in place, and only
        // the next save replaces it.
        Assert.Equal(content, File.ReadAllText(FilePath));
        var line = Assert.Single(log.Lines);
        Assert.Contains(Path.GetFileName(aside), line);

        store.SetInt("bestScore", 9);
        store.Flush();
        // Still the one line from loading: the save that replaces the damaged file adds no
        // message.
        Assert.Single(log.Lines);
        Assert.Equal(9, new FileSettingsStore(FilePath, log).GetInt("bestScore"));
    }

    /// <summary>
    /// Each case is valid JSON with an unusable entry: a bare number, an int beyond the int limit
    /// of 2147483647, text given as a number, and null. Only that entry is lost; its neighbours on
    /// both sides must load.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("{\"int\": 99999999999}")]
    [InlineData("{\"text\": 12}")]
    [InlineData("null")]
    public void UnreadableValuesAreSkippedAndTheRestOfTheProgressKept(string bad)
    {
        var content = "{\"num_coins\": {\"int\": 250}, \"bestScore\": " + bad + ", \"music_enabled\": {\"int\": 1}}";
        File.WriteAllText(FilePath, content);
        var log = new Log(capture: true, echo: false);

        var store = new FileSettingsStore(FilePath, log);

        Assert.Equal(250, store.GetInt("num_coins"));
        Assert.Equal(1, store.GetInt("music_enabled"));
        Assert.False(store.HasKey("bestScore"));
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The message names the skipped key, so a player's lost value can be traced.
        Assert.Contains("bestScore", Assert.Single(log.Lines));

        store.SetInt("bestScore", 9);
        store.Flush();
        var again = new FileSettingsStore(FilePath, log);
        Assert.Equal((250, 9), (again.GetInt("num_coins"), again.GetInt("bestScore")));
    }

    [Fact]
    public void ALastingSaveFaultIsToldOnceAndLeavesNoTemporaryFile()
    {
        // A folder where the file should be makes saving fail for as long as it stays there.
        Directory.CreateDirectory(FilePath);
        var log = new Log(capture: true, echo: false);
        var store = new FileSettingsStore(FilePath, log);

        for (int i = 1; i <= 3; i++)
        {
            store.SetInt("bestScore", i);
            store.Flush();
        }

        // Three failed saves give one line, so a lasting fault does not fill the log.
        Assert.Contains("could not be saved", Assert.Single(log.Lines));
        Assert.Empty(Directory.GetFiles(dir));
        Assert.Equal(3, store.GetInt("bestScore"));

        Directory.Delete(FilePath);
        store.SetInt("coins", 4);
        store.Flush();
        // The save that succeeds after the fault adds exactly one more line.
        Assert.Equal(2, log.Lines.Count);
        // bestScore was last set while saving failed, yet it arrives together with coins: failed
        // changes stay pending until a save works.
        Assert.Equal((3, 4), (new FileSettingsStore(FilePath, log).GetInt("bestScore"), new FileSettingsStore(FilePath, log).GetInt("coins")));
    }

    /// <summary>
    /// Different delays make the kill land at different moments of the helper's save loop.
    /// </summary>
    [Theory]
    [InlineData(150)]
    [InlineData(275)]
    [InlineData(400)]
    [InlineData(650)]
    [InlineData(900)]
    public void AProcessKilledWhileSavingNeverLeavesATruncatedFile(int killAfterMs)
    {
        var helper = typeof(HelperProgram).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "exec", helper, HelperProgram.SaveLoop, FilePath }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        // Waits for the helper's own signal, so that the delay does not include the start-up time
        // of the dotnet process.
        Assert.Equal("saving", child.StandardOutput.ReadLine());
        Thread.Sleep(killAfterMs);
        child.Kill();
        child.WaitForExit();

        // Parsing throws on a cut-off file, which makes this line a check in itself.
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        var log = new Log(capture: true, echo: false);
        var store = new FileSettingsStore(FilePath, log);
        Assert.Empty(log.Lines);
        Assert.True(store.GetInt("counter") >= 1);
        var blob = store.GetString("blob");
        Assert.InRange(blob.Length, 20_000, 25_000);
        // The blob must be one character repeated, so text mixed from two different saves would
        // show even if its length were right.
        Assert.All(blob, ch => Assert.Equal(blob[0], ch));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }

    /// <summary>
    /// Runs a tool to its end and fails the test on a non-zero exit code, with the tool's error
    /// output as the message.
    /// </summary>
    internal static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{program} failed: {p.StandardError.ReadToEnd()}");
    }

    [Fact]
    public void AFileReachedThroughALinkIsReadAndSavedWhereTheLinkPoints()
    {
        var real = Path.Combine(dir, "kept-elsewhere.json");
        var first = new FileSettingsStore(real, new Log());
        first.SetInt("bestScore", 3);
        first.Flush();
        File.CreateSymbolicLink(FilePath, real);
        var log = new Log(capture: true, echo: false);

        var store = new FileSettingsStore(FilePath, log);
        Assert.Equal(3, store.GetInt("bestScore"));
        store.SetInt("bestScore", 4);
        store.Flush();

        Assert.Empty(log.Lines);
        // A save that put a new file at the link's own path would have replaced the link; it must
        // still point to the real file.
        Assert.Equal(real, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(4, new FileSettingsStore(real, log).GetInt("bestScore"));
    }

    public static TheoryData<string> NotRegularFiles => new() { "fifo", "device-link" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task WhatIsNotARegularFileIsLeftAloneAndTheGameRunsOnSettingsInMemory(string kind)
    {
        if (kind == "fifo") Run("mkfifo", FilePath);
        else File.CreateSymbolicLink(FilePath, "/dev/null");
        var log = new Log(capture: true, echo: false);

        // A FIFO with no writer would block an open for good: the store must not open it at all.
        var load = Task.Run(() => new FileSettingsStore(FilePath, log));
        // The time limit turns an open that blocks on the FIFO into a failed test instead of a run
        // that hangs.
        var store = await load.WaitAsync(TimeSpan.FromSeconds(10));
        store.SetInt("bestScore", 5);

        Assert.True(store.InMemoryOnly);
        Assert.Equal(5, store.GetInt("bestScore"));
        Assert.Contains("not a regular file", Assert.Single(log.Lines));
        // The special file is still the only entry: neither a copy nor a temporary file was made
        // beside it.
        Assert.Single(Directory.GetFileSystemEntries(dir));
        if (kind == "device-link") Assert.Equal("/dev/null", new FileInfo(FilePath).LinkTarget);
        else Assert.True(new FileInfo(FilePath).Exists);
    }

    [Theory]
    [InlineData("permission")]
    [InlineData("disk")]
    public void AFileThatCannotBeReadIsKeptAndNeverOverwritten(string fault)
    {
        const string content = "{\"bestScore\": {\"int\": 4500}}";
        File.WriteAllText(FilePath, content);
        var log = new Log(capture: true, echo: false);
        // The store takes its reading function as an argument, so a fault can be raised without
        // depending on the rights of the user who runs the tests.
        Func<string, byte[]> failing = fault == "permission"
            ? _ => throw new UnauthorizedAccessException("Access to the path is denied.")
            : _ => throw new IOException("Input/output error");

        var store = new FileSettingsStore(FilePath, log, failing);
        store.SetInt("bestScore", 1);

        // With the content unknown, a save could destroy progress that is still on disk, so the
        // store keeps changes in memory only.
        Assert.True(store.InMemoryOnly);
        Assert.Contains("cannot be read", Assert.Single(log.Lines));
        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void AFileOverTheSizeCapIsRefusedAndKept()
    {
        // One byte over the limit, the smallest size that must be refused. SetLength gives the
        // file its size without writing content.
        using (var f = File.Create(FilePath)) f.SetLength(FileSettingsStore.MaxFileBytes + 1);
        var log = new Log(capture: true, echo: false);
        bool read = false;

        var store = new FileSettingsStore(FilePath, log, p => { read = true; return File.ReadAllBytes(p); });
        store.SetInt("bestScore", 1);

        // The size is checked before reading, so the reader is never called for an oversized file.
        Assert.False(read);
        Assert.True(store.InMemoryOnly);
        Assert.Contains("over the 16 MiB", Assert.Single(log.Lines));
        Assert.Equal(FileSettingsStore.MaxFileBytes + 1, new FileInfo(FilePath).Length);
        Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void TheDefaultFileLivesInTheUsersConfigFolder()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when an assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", dir);
            Assert.Equal(Path.Combine(dir, "ecoarcade", "settings.json"), FileSettingsStore.DefaultPath());
            // Setting null removes the variable, which selects the .config folder under the user's
            // home.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", null);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".config", "ecoarcade", "settings.json"), FileSettingsStore.DefaultPath());
            // A relative folder would move with the working directory.
            Assert.Equal(Path.Combine(home, ".config", "ecoarcade", "settings.json"), FileSettingsStore.DefaultPath(false, "relative/config"));
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            // With true as first argument the application data folder is used, and the configured
            // folder passed along is ignored.
            Assert.Equal(Path.Combine(appData, "EcoArcade", "settings.json"), FileSettingsStore.DefaultPath(true, dir));
        }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old); }
    }
}
