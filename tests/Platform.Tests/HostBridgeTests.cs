/*
 * Tests the text link between a game and the program hosting it, from the StdioHostChannel that
 * reads and writes lines up to the HostBridge that hands them to handlers. Incoming texts are
 * queued as they arrive and delivered inside a frame, so the tests run a frame between sending and
 * checking. Outgoing texts are written at once. The last test covers the escaping that keeps each
 * log line printable.
 */
using System.Text;
using EcoArcade.Platform.Host;

namespace EcoArcade.Platform.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// one test replaces Console.Out for the whole process.
/// </summary>
[Collection(WholeProcess.Name)]
public class HostBridgeTests
{
    sealed class Listener : Component
    {
        /// <summary>
        /// Must be set in the AddComponent callback, which runs before Awake uses it.
        /// </summary>
        public List<string> Log = null!;
        protected override void Awake()
        {
            Log.Add("awake");
            Runtime.Host.Register(t => Log.Add("listener:" + t));
        }
    }

    [Fact]
    public void TextsReachEveryHandlerInOrderBetweenFrames()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("S", () => { });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        host.Runtime.Host.Register(t => log.Add("first:" + t));
        host.Runtime.Host.Register(t => log.Add("second:" + t));

        host.HostSends("{\"game\":\"Snuke\"}");
        host.HostSends("two");
        // Sending only queues the texts; handlers run in the next frame, and each text reaches
        // both handlers before the next one starts.
        Assert.Empty(log);
        host.RunFrames(1);

        Assert.Equal(new[] { "first:{\"game\":\"Snuke\"}", "second:{\"game\":\"Snuke\"}", "first:two", "second:two" }, log);
        host.Runtime.Host.Send("{\"method\":\"rotateUp\"}");
        Assert.Equal(new[] { "{\"method\":\"rotateUp\"}" }, host.Sent);
    }

    [Fact]
    public void ATextWithNoHandlerRegisteredIsDropped()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.Scenes.Register("S", () => { });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);

        host.HostSends("lost");
        host.RunFrames(1);
        // Registering after the frame that dropped the text must not bring it back.
        host.Runtime.Host.Register(log.Add);
        host.RunFrames(3);

        Assert.Empty(log);
        Assert.Single(host.LogLines, l => l.Contains("dropped"));
    }

    [Fact]
    public void ATextSentBeforeTheFirstSceneWaitsForItsCreationSteps()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.HostSends("launch");
        host.RunFrames(2);
        // While no scene has been loaded the text is held, not dropped, so two frames pass without
        // a log line.
        Assert.Empty(host.LogLines);

        host.Runtime.Scenes.Register("First", () => new GameObject("bridge").AddComponent<Listener>(l => l.Log = log));
        host.Runtime.Scenes.Load("First");
        host.RunFrames(1);

        // The handler registered in Awake gets the waiting text within the same frame that creates
        // the scene.
        Assert.Equal(new[] { "awake", "listener:launch" }, log);
    }

    [Fact]
    public void StdioCarriesOneMessagePerLineAndRefusesLinesOverOneMebibyte()
    {
        const int MiB = 1 << 20;
        // The letter è takes two bytes in UTF-8, so MiB / 2 of them make exactly 1 MiB, and the
        // added x goes one byte over. The limit therefore counts bytes, not characters.
        string exact = new('è', MiB / 2), over = new string('è', MiB / 2) + "x";
        // Covers the line endings: one carriage return before the newline is removed but a second
        // is kept, an empty line is a message, and the last line needs no newline. The exact line
        // shows that its own line ending does not count towards the limit.
        var input = new StringBuilder()
            .Append("a\r\n").Append("b\n").Append('\n').Append("c\r\r\n")
            .Append(over).Append('\n').Append(exact).Append("\r\n").Append("last");
        var output = new MemoryStream();
        var log = new Log(capture: true, echo: false);
        var received = new List<string>();
        var done = new ManualResetEventSlim();
        var channel = new StdioHostChannel(log, new MemoryStream(Encoding.UTF8.GetBytes(input.ToString())), output);

        var stdout = Console.Out;
        var captured = new StringWriter();
        // Catches anything printed to the console, to show that the channel writes only to the
        // stream it was given.
        Console.SetOut(captured);
        try
        {
            // The callback may run on the channel's reading thread, hence the lock and the event.
            // Six is the number of lines left once the oversized one is refused.
            channel.Open(t => { lock (received) { received.Add(t); if (received.Count == 6) done.Set(); } });
            Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
            channel.Send("{\"method\":\"rotateLeft\"}");
            // A newline inside a message would split it in two for the reader, so it is sent as a
            // space.
            channel.Send("{\"a\":\n1}");
        }
        finally { Console.SetOut(stdout); }

        Assert.Equal(new[] { "a", "b", "", "c\r", exact, "last" }, received);
        Assert.Single(log.Lines, l => l.Contains("refused"));
        Assert.Equal("{\"method\":\"rotateLeft\"}\n{\"a\": 1}\n", Encoding.UTF8.GetString(output.ToArray()));
        Assert.Equal("", captured.ToString());
    }

    /// <summary>
    /// Opens the channel and waits until the given number of lines has come in; fewer within ten
    /// seconds fails the test.
    /// </summary>
    static List<string> ReceiveAll(StdioHostChannel channel, int lines)
    {
        var received = new List<string>();
        var done = new ManualResetEventSlim();
        channel.Open(t => { lock (received) { received.Add(t); if (received.Count == lines) done.Set(); } });
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        return received;
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE }, "\uFFFD\uFFFD")]
    [InlineData(new byte[] { 0xFE, 0xFF }, "\uFFFD\uFFFD")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF }, "")]
    public void StdioIsUtf8WhateverTheFirstBytesLookLike(byte[] lead, string firstLinePrefix)
    {
        // FF FE and FE FF are UTF-16 byte order marks, which a detecting reader would obey. Read
        // as UTF-8, each byte is invalid and becomes one U+FFFD, while the UTF-8 mark EF BB BF is
        // dropped.
        var bytes = lead.Concat(Encoding.UTF8.GetBytes("{\"game\":\"Snuke\"}\n{\"game\":\"città\"}\n")).ToArray();
        var channel = new StdioHostChannel(new Log(capture: true, echo: false), new MemoryStream(bytes), new MemoryStream());

        var received = ReceiveAll(channel, 2);

        Assert.Equal(new[] { firstLinePrefix + "{\"game\":\"Snuke\"}", "{\"game\":\"città\"}" }, received);
    }

    [Fact]
    public void TheHostIsGoneOnlyOnceItsInputHasEndedAndEveryTextIsDelivered()
    {
        using var pipe = new System.IO.Pipes.AnonymousPipeServerStream(System.IO.Pipes.PipeDirection.Out);
        using var reading = new System.IO.Pipes.AnonymousPipeClientStream(System.IO.Pipes.PipeDirection.In, pipe.ClientSafePipeHandle);
        var log = new Log(capture: true, echo: false);
        var channel = new StdioHostChannel(log, reading, new MemoryStream());
        var runtime = new Runtime(new RuntimeOptions { Log = log, HostChannel = channel });
        var bridge = runtime.Host;
        var received = new List<string>();
        bridge.Register(received.Add);

        pipe.Write("last\n"u8);
        pipe.Flush();
        // Gives the reader time to take the line. The write end is still open, so the host is not
        // gone, however long it stays silent.
        Thread.Sleep(100);
        Assert.False(bridge.HostGone);
        pipe.Dispose();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!channel.InputEnded && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);

        Assert.True(channel.InputEnded);
        // The input has ended but its last text still waits for a frame, so a game that quits on
        // HostGone cannot miss it.
        Assert.False(bridge.HostGone);
        runtime.Frame(1f / 60);
        Assert.True(bridge.HostGone);
        Assert.Equal(new[] { "last" }, received);
    }

    [Fact]
    public void AWriteToAHostThatClosedItsEndFailsAndIsToldOnce()
    {
        using var pipe = new System.IO.Pipes.AnonymousPipeServerStream(System.IO.Pipes.PipeDirection.Out);
        new System.IO.Pipes.AnonymousPipeClientStream(System.IO.Pipes.PipeDirection.In, pipe.ClientSafePipeHandle).Dispose();
        // The server side keeps its own copy of the reading handle; while that stayed open the
        // pipe would have a reader and the write could succeed.
        pipe.DisposeLocalCopyOfClientHandle();
        var log = new Log(capture: true, echo: false);
        var bridge = new HostBridge(new StdioHostChannel(log, new MemoryStream(), pipe), log);
        var lost = new List<string>();
        var sent = new List<string>();
        bridge.Lost += lost.Add;
        bridge.Sent += sent.Add;

        Assert.False(bridge.Send("{\"Score\":\"120\",\"QuizScore\":\"12\"}"));
        Assert.False(bridge.Send("{\"method\":\"rotateUp\"}"));

        Assert.Empty(sent);
        Assert.Equal(2, lost.Count);
        // Each failed text is reported through Lost, but only the first is logged.
        Assert.Contains("not sent: {\"Score\":\"120\"", Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData("plain città è già", "plain città è già")]
    [InlineData("a\nb\r\nc", "a\\nb\\r\\nc")]
    [InlineData("\u001b[31mred\u0000\t", "\\u001B[31mred\\u0000\\t")]
    [InlineData("x\u2028y\u0085z\u007f", "x\\u2028y\\u0085z\\u007F")]
    [InlineData("gpj.\u202Eexe \u2066a\u2069\u200E\u200F\u061C\u202A", "gpj.\\u202Eexe \\u2066a\\u2069\\u200E\\u200F\\u061C\\u202A")]
    public void EveryLogLineStaysOneLineOfPrintableText(string quoted, string shown)
    {
        // Letters such as à pass unchanged. Line breaks, control characters, the Unicode line
        // separators and the marks that change text direction are shown as escapes, so quoted text
        // can neither start a new line nor reorder one.
        var log = new Log(capture: true, echo: false);
        log.Info("launch text ignored: " + quoted);
        Assert.Equal("launch text ignored: " + shown, Assert.Single(log.Lines));
        Assert.Equal(shown, Printable.Escape(quoted));
    }
}
