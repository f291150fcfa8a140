/*
 * Tests RegularFile.Write against named pipes, a device and a path whose target keeps changing.
 * Opening a pipe that has no reader can block, so the writes run on a worker task with a time
 * limit, which turns a hang into a failure. Each test case gets its own temporary directory,
 * deleted in Dispose.
 */
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Tests;

/// <summary>A path we were given is written only while it is a regular file, and a FIFO or a device found there is
/// refused at once, whenever it turned up.</summary>
public sealed class RegularFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ecoarcade-regular-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Theory]
    [InlineData("fifo", "a named pipe")]
    [InlineData("fifo with a reader", "a named pipe")]
    [InlineData("link to a fifo", "a named pipe")]
    [InlineData("device", "a character device")]
    public async Task A_special_file_is_refused_without_waiting(string kind, string what)
    {
        var fifo = Path.Combine(dir, "pipe");
        // Creates the pipe with the system's mkfifo command, so these tests need a Unix-like
        // system.
        SettingsTests.Run("mkfifo", fifo);
        var path = kind switch
        {
            "link to a fifo" => File.CreateSymbolicLink(Path.Combine(dir, "shot.png"), fifo).FullName,
            "device" => "/dev/null",
            _ => fifo,
        };
        // Opened for reading and writing, a FIFO is not waited on; with it open, an open for writing alone succeeds.
        using var reader = kind == "fifo with a reader" ? File.OpenHandle(fifo, FileMode.Open, FileAccess.ReadWrite) : null;

        var refused = await Task.Run(() => Assert.Throws<IOException>(() => RegularFile.Write(path, "picture"u8))).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal($"it is {what}, not a regular file", refused.Message);
    }

    [Fact]
    public async Task A_fifo_swapped_in_and_out_between_writes_never_blocks_one_and_the_file_holds_a_whole_write()
    {
        var regular = Path.Combine(dir, "regular.png");
        var fifo = Path.Combine(dir, "pipe");
        var path = Path.Combine(dir, "shot.png");
        SettingsTests.Run("mkfifo", fifo);
        // Longer than either text written below, so leftovers would show if a write did not
        // shorten the file.
        File.WriteAllText(regular, "an earlier, much longer picture than any written now");
        File.CreateSymbolicLink(path, regular);
        using var stop = new CancellationTokenSource();
        var swapper = LinkSwapper.Run(path, fifo, regular, stop.Token);
        int written = 0, refused = 0;

        var writes = Task.Run(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                // Counts only the refusal of a special file; another error ends the loop and fails
                // the test when the task is awaited.
                try { RegularFile.Write(path, i % 2 == 0 ? "long picture"u8 : "short"u8); written++; }
                catch (IOException e) when (e.Message.EndsWith(", not a regular file")) { refused++; }
            }
        });
        await writes.WaitAsync(TimeSpan.FromSeconds(20));
        stop.Cancel();
        // The swapper must have finished before the file is read and the directory deleted, since
        // it keeps creating links there.
        await swapper;

        // Both outcomes must occur, or the swapping never met the writes and the test proves
        // nothing.
        Assert.True(written > 0 && refused > 0, $"{written} written, {refused} refused");
        // Writing short over long picture without truncating would leave shortpicture, which
        // matches neither.
        Assert.Contains(File.ReadAllText(regular), new[] { "long picture", "short" });
    }
}
