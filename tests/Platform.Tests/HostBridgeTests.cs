using System.Text;
using EcoArcade.Platform.Host;

namespace EcoArcade.Platform.Tests;

public class HostBridgeTests
{
    sealed class Listener : Component
    {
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
        Assert.Empty(host.LogLines);

        host.Runtime.Scenes.Register("First", () => new GameObject("bridge").AddComponent<Listener>(l => l.Log = log));
        host.Runtime.Scenes.Load("First");
        host.RunFrames(1);

        Assert.Equal(new[] { "awake", "listener:launch" }, log);
    }

    [Fact]
    public void StdioCarriesOneMessagePerLineAndRefusesLinesOverOneMebibyte()
    {
        const int MiB = 1 << 20;
        string exact = new('è', MiB / 2), over = new string('è', MiB / 2) + "x";
        var input = new StringBuilder()
            .Append("a\r\n").Append("b\n").Append('\n').Append("c\r\r\n")
            .Append(over).Append('\n').Append(exact).Append("\r\n").Append("last");
        var output = new StringWriter();
        var log = new Log(capture: true, echo: false);
        var received = new List<string>();
        var done = new ManualResetEventSlim();
        var channel = new StdioHostChannel(log, new StringReader(input.ToString()), output);

        var stdout = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            channel.Open(t => { lock (received) { received.Add(t); if (received.Count == 6) done.Set(); } });
            Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
            channel.Send("{\"method\":\"rotateLeft\"}");
            channel.Send("{\"a\":\n1}");
        }
        finally { Console.SetOut(stdout); }

        Assert.Equal(new[] { "a", "b", "", "c\r", exact, "last" }, received);
        Assert.Single(log.Lines, l => l.Contains("refused"));
        Assert.Equal("{\"method\":\"rotateLeft\"}\n{\"a\": 1}\n", output.ToString());
        Assert.Equal("", captured.ToString());
    }
}
