/*
 * Checks that QueuedErrorWriter never makes its caller wait for standard error. Lines go into a
 * bounded queue that is written to the stream separately, and Drain waits for that queue to empty.
 * Sink plays the stream and can block, fail or let everything through. What does not fit or cannot
 * be written is counted in Dropped.
 */
using System.Text;

namespace EcoArcade.Platform.Tests;

public sealed class QueuedErrorWriterTests
{
    /// <summary>Stands in for a pipe nobody reads (every write waits until let go) or a closed one (every write fails).</summary>
    sealed class Sink(bool failing) : Stream
    {
        /// <summary>
        /// Entered tells the test that a write has reached the stream; LetGo holds each write back
        /// until it is set, and then stays open.
        /// </summary>
        public readonly ManualResetEventSlim LetGo = new(false), Entered = new(false);
        public readonly MemoryStream Written = new();
        /// <summary>
        /// The lock keeps the test from reading the buffer while a write on another thread is
        /// adding to it.
        /// </summary>
        public string Text { get { lock (Written) return Encoding.UTF8.GetString(Written.ToArray()); } }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (failing) throw new IOException("Broken pipe");
            Entered.Set();
            LetGo.Wait();
            lock (Written) Written.Write(buffer, offset, count);
        }

        public override void Flush() { }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) { }
    }

    [Fact]
    public async Task A_blocked_standard_error_drops_what_does_not_fit_and_says_how_much_once_it_takes_lines_again()
    {
        var sink = new Sink(failing: false);
        var writer = new QueuedErrorWriter(() => sink);
        const int lines = 3000;

        writer.WriteLine("line 0");
        Assert.True(sink.Entered.Wait(TimeSpan.FromSeconds(10)));
        // A writer that waited on the blocked stream would never get through them.
        await Task.Run(() => { for (int i = 1; i < lines; i++) writer.WriteLine($"line {i}"); }).WaitAsync(TimeSpan.FromSeconds(10));
        // Drain gives up after its timeout and returns false while the stream is blocked.
        Assert.False(writer.Drain(TimeSpan.FromMilliseconds(50)));
        long dropped = writer.Dropped;
        Assert.Equal(lines - 1 - QueuedErrorWriter.MaxQueuedLines, dropped);

        sink.LetGo.Set();
        Assert.True(writer.Drain(TimeSpan.FromSeconds(10)));
        writer.WriteLine("after");
        Assert.True(writer.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal(dropped, writer.Dropped);
        // The text ends in a newline, so the split leaves an empty last item, which is cut off.
        var shown = sink.Text.Split('\n')[..^1];
        var notice = new System.Text.RegularExpressions.Regex(@"^\((\d+) diagnostic line\(s\) dropped: standard error did not take them\)$");
        // The losses may be told in more than one notice, so their numbers are added up.
        var told = shown.Select(l => notice.Match(l)).Where(m => m.Success).Sum(m => long.Parse(m.Groups[1].Value));
        var kept = shown.Where(l => !notice.IsMatch(l)).ToList();
        Assert.Equal(dropped, told);
        Assert.Equal("line 0", kept[0]);
        Assert.Equal("after", kept[^1]);
        // Every line that was not dropped, plus the one written after the stream was let go.
        Assert.Equal(lines - dropped + 1, kept.Count);
        var numbers = kept.SkipLast(1).Select(l => int.Parse(l["line ".Length..])).ToList();
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public void A_closed_standard_error_costs_each_line_and_nothing_else()
    {
        var writer = new QueuedErrorWriter(() => new Sink(failing: true));
        for (int i = 0; i < 10; i++) writer.WriteLine("lost");
        // Drain still succeeds on a failing stream, because a line whose write throws is counted
        // as dropped and taken off the queue instead of being tried again.
        Assert.True(writer.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal(10, writer.Dropped);
    }

    [Fact]
    public void Every_line_is_escaped_on_its_way_out_whoever_wrote_it()
    {
        var sink = new Sink(failing: false);
        sink.LetGo.Set();
        var writer = new QueuedErrorWriter(() => sink);
        writer.Write("raw \u202Eevil\u001b[2J ");
        // Completes the line begun by the Write before it, and its CR LF comes out as a single
        // newline. Half a surrogate pair is escaped, whereas the full pair on the next line is
        // kept.
        writer.Write("lone " + (char)0xD800 + " end\r\n");
        writer.WriteLine("pair \uD83C\uDF4E");
        Assert.True(writer.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal("raw \\u202Eevil\\u001B[2J lone \\uD800 end\npair \uD83C\uDF4E\n", sink.Text);
    }
}
