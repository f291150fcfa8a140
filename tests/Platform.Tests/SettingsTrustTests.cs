/*
 * Checks what FileSettingsStore does to the files around its own and to the changes of other
 * stores on the same path. The link tests plant entries first, then load and save, and compare
 * targets, contents and modes afterwards. The sharing tests open several stores before any of them
 * saves, so each holds an outdated view when its turn comes. One captured log serves all stores of
 * a test, which lets a test assert on the messages of all of them together.
 */
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Tests;

/// <summary>The settings store writes its own file and nothing else, whatever is planted beside it, and several
/// instances on one file keep each other's progress.</summary>
public sealed class SettingsTrustTests : IDisposable
{
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Mode 644, against 600 for Private: the difference shows whether a file's mode was kept or
    /// replaced.
    /// </summary>
    const UnixFileMode Shared = Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    readonly string dir = Directory.CreateTempSubdirectory("ecoarcade-trust-").FullName;
    string FilePath => Path.Combine(dir, "settings.json");
    readonly Log log = new(capture: true, echo: false);

    public void Dispose() => Directory.Delete(dir, true);

    FileSettingsStore Store() => new(FilePath, log);

    /// <summary>
    /// Flushes at once, so the change has been dealt with before the next store loads the file.
    /// </summary>
    static void Save(FileSettingsStore store, string key, int value)
    {
        store.SetInt(key, value);
        store.Flush();
    }

    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void LinksPlantedAtNamesTheStoreCouldUseAreLeftUntouched(string link)
    {
        var victim = Path.Combine(dir, "victim");
        File.WriteAllText(victim, "precious");
        File.SetUnixFileMode(victim, Shared);
        var now = DateTime.UtcNow;
        var planted = new List<string>
        {
            FilePath + ".tmp", FilePath + ".new", FilePath + ".lock", $"{FilePath}.{new string('0', 32)}.tmp",
        };
        // Copies of damaged files carry a timestamp in their name. From 0 to 294 ms in steps of 7
        // this plants 43 links at names the store might pick shortly afterwards.
        for (int ms = 0; ms < 300; ms += 7) planted.Add($"{FilePath}.corrupt-{now.AddMilliseconds(ms):yyyyMMddTHHmmssfff}");
        foreach (var name in planted)
        {
            if (link == "symbolic") File.CreateSymbolicLink(name, victim);
            else SettingsTests.Run("ln", victim, name);
        }
        // Damaged on purpose, so that loading has to write a copy aside among the planted names as
        // well as save.
        File.WriteAllText(FilePath, "{\"bestScore\": {\"int\": 3");

        var store = Store();
        Save(store, "bestScore", 7);
        Save(Store(), "num_coins", 5);

        Assert.Equal("precious", File.ReadAllText(victim));
        // A write or a mode change that followed a link, symbolic or hard, would show on the
        // victim.
        Assert.Equal(Shared, File.GetUnixFileMode(victim));
        Assert.All(planted, name => Assert.True(File.Exists(name), name));
        if (link == "symbolic") Assert.All(planted, name => Assert.Equal(victim, new FileInfo(name).LinkTarget));
        // The settings file is a regular file, not a planted link that was moved into its place.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal((7, 5), (Store().GetInt("bestScore"), Store().GetInt("num_coins")));
        // Taking away the planted names leaves exactly the one copy the store made under a free
        // name.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*").Except(planted));
        Assert.Equal("{\"bestScore\": {\"int\": 3", File.ReadAllText(aside));
    }

    [Fact]
    public void ANewFileIsPrivateAndAnOldOneKeepsItsMode()
    {
        Save(Store(), "a", 1);
        Assert.Equal(Private, File.GetUnixFileMode(FilePath));

        // Mode 640 is neither the private default nor a common umask result, so finding it after a
        // save proves that it was carried over.
        var kept = Private | UnixFileMode.GroupRead;
        File.SetUnixFileMode(FilePath, kept);
        Save(Store(), "a", 2);
        Assert.Equal(kept, File.GetUnixFileMode(FilePath));
        Assert.Equal(2, Store().GetInt("a"));
    }

    /// <summary>
    /// One file is cut off and loses everything; the other is valid but has one bad entry. Both
    /// must lead to a copy.
    /// </summary>
    [Theory]
    [InlineData("{\"bestScore\": {\"int\": 3")]
    [InlineData("{\"bestScore\": {\"int\": 4500}, \"num_coins\": 12}")]
    public void ADamagedFileBehindALinkIsCopiedAsideAndTheLinkStaysALinkToIt(string damaged)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(dir, "elsewhere")).FullName;
        var real = Path.Combine(elsewhere, "mine.json");
        File.WriteAllText(real, damaged);
        File.SetUnixFileMode(real, Shared);
        File.CreateSymbolicLink(FilePath, real);

        var store = Store();
        Save(store, "next_level", 4);
        Save(Store(), "num_lives", 2);

        Assert.Equal(real, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(Shared, File.GetUnixFileMode(real));
        var again = new FileSettingsStore(real, log);
        Assert.Equal((4, 2), (again.GetInt("next_level"), again.GetInt("num_lives")));
        // The copy lies beside the link, not beside the file that the link points to.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        // Only mine.json is there, so saving through the link left no temporary file in the
        // target's folder either.
        Assert.Single(Directory.GetFiles(elsewhere));
    }

    [Fact]
    public void TwoStoresOnOneFileKeepEachOthersChanges()
    {
        var seed = Store();
        seed.SetInt("bestScore", 100);
        seed.SetInt("InfoNum", 3);
        Save(seed, "gone", 1);
        // Both load before either saves, so second still believes that bestScore is 100 and that
        // gone exists.
        var first = Store();
        var second = Store();

        Save(first, "bestScore", 900);
        first.DeleteKey("gone");
        first.Flush();
        Save(second, "num_coins", 40);

        var after = Store();
        // second wrote last with an outdated view, yet 900 survives: a save applies only the
        // store's own changes to what the file holds now. Writing its whole memory would bring
        // back 100 and gone.
        Assert.Equal((900, 40, 3), (after.GetInt("bestScore"), after.GetInt("num_coins"), after.GetInt("InfoNum")));
        Assert.False(after.HasKey("gone"));
        // Saving does not refresh a store: second still answers with the value it loaded.
        Assert.Equal(100, second.GetInt("bestScore"));
    }

    [Fact]
    public void SeveralStoresSavingAtOnceLoseNoOnesProgress()
    {
        const int writers = 6, saves = 40;
        var stores = Enumerable.Range(0, writers).Select(_ => Store()).ToArray();
        using var go = new Barrier(writers);

        Parallel.For(0, writers, new ParallelOptions { MaxDegreeOfParallelism = writers }, w =>
        {
            // Holds each writer until all six have arrived, so that their saves overlap as much as
            // possible.
            go.SignalAndWait();
            for (int i = 1; i <= saves; i++) stores[w].SetInt("writer" + w, i);
            stores[w].Flush();
        });

        Assert.Empty(log.Lines);
        Assert.Single(Directory.GetFiles(dir));
        var after = Store();
        // Each writer owns one key, so a missing key or a value below 40 means that another
        // store's save overwrote it.
        Assert.All(Enumerable.Range(0, writers), w => Assert.Equal(saves, after.GetInt("writer" + w)));
    }

    [Fact]
    public void TemporaryFilesOfAnInterruptedSaveAreRemovedAtTheNextStart()
    {
        Save(Store(), "bestScore", 5);
        // Sixteen bytes in lower-case hex give 32 digits, the form of name that the clean-up
        // recognises. The ".backup.tmp" name beside it has the same ending but not the digits, so
        // it must stay.
        var leftover = $"{FilePath}.{Convert.ToHexString(Guid.NewGuid().ToByteArray()).ToLowerInvariant()}.tmp";
        var notOurs = FilePath + ".backup.tmp";
        File.WriteAllText(leftover, "{\"bestScore\": {\"int\": 9}}");
        File.WriteAllText(notOurs, "mine");

        // Still 5: the leftover's 9 is discarded, not taken as a newer save.
        Assert.Equal(5, Store().GetInt("bestScore"));

        Assert.False(File.Exists(leftover));
        Assert.Equal("mine", File.ReadAllText(notOurs));
    }

    [Fact]
    public async Task AFifoSwappedInAtTheSettingsPathIsNeverWaitedOn()
    {
        var regular = Path.Combine(dir, "regular.json");
        var fifo = Path.Combine(dir, "fifo");
        File.WriteAllText(regular, "{\"bestScore\": {\"int\": 8}}");
        SettingsTests.Run("mkfifo", fifo);
        File.CreateSymbolicLink(FilePath, regular);
        using var stop = new CancellationTokenSource();
        var swapper = LinkSwapper.Run(FilePath, fifo, regular, stop.Token);

        var starts = Task.Run(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var store = Store();
                // Either outcome is right, depending on what the link pointed to at that moment:
                // memory only for the FIFO, or 8 from the regular file. A store that is neither
                // has lost the progress.
                Assert.True(store.InMemoryOnly || store.GetInt("bestScore") == 8, string.Join("|", log.Lines));
            }
        });
        await starts.WaitAsync(TimeSpan.FromSeconds(20));
        stop.Cancel();
        await swapper;

        // Swapped in after the load: the save is refused at once.
        File.Delete(FilePath);
        File.CreateSymbolicLink(FilePath, regular);
        var late = Store();
        File.Delete(FilePath);
        File.CreateSymbolicLink(FilePath, fifo);
        late.SetInt("bestScore", 9);
        // True although nothing was saved: Flush reports that the work was finished in time, and
        // the fault itself is found in the log.
        Assert.True(late.Flush(TimeSpan.FromSeconds(10)));
        Assert.Contains(log.Lines, l => l.Contains("could not be saved") && l.Contains("named pipe"));
        Assert.Equal("{\"bestScore\": {\"int\": 8}}", File.ReadAllText(regular));
    }
}
