using System.Text;

namespace EcoArcade.Platform.Host;

/// <summary>One message per line: read from standard input, written to standard output, which carries nothing else.</summary>
public sealed class StdioHostChannel : IHostChannel
{
    public const int MaxLineBytes = 1 << 20;
    readonly TextReader input;
    readonly TextWriter output;
    readonly Log log;

    public StdioHostChannel(Log log, TextReader? input = null, TextWriter? output = null)
    {
        this.log = log;
        this.input = input ?? new StreamReader(Console.OpenStandardInput(), new UTF8Encoding(false));
        this.output = output ?? new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Send(string text)
    {
        // A line break inside would split one message into two.
        if (text.Contains('\n') || text.Contains('\r'))
            text = text.Replace("\r", "").Replace("\n", " ");
        lock (output)
        {
            try
            {
                output.Write(text);
                output.Write('\n');
                output.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                log.Info("host output closed; not sent: " + e.Message);
            }
        }
    }

    public void Open(Action<string> received)
    {
        var thread = new Thread(() => ReadLoop(received)) { IsBackground = true, Name = "host-stdin" };
        thread.Start();
    }

    void ReadLoop(Action<string> received)
    {
        var line = new StringBuilder();
        long bytes = 0;
        bool tooLong = false;
        var buffer = new char[4096];

        void EndLine()
        {
            if (!tooLong && line.Length > 0 && line[^1] == '\r') { line.Length--; bytes--; }
            if (tooLong || bytes > MaxLineBytes) log.Info("host line over 1 MiB refused");
            else received(line.ToString());
            line.Clear();
            bytes = 0;
            tooLong = false;
        }

        try
        {
            int n;
            while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                for (int i = 0; i < n; i++)
                {
                    char ch = buffer[i];
                    if (ch == '\n') { EndLine(); continue; }
                    if (tooLong) continue;
                    // Counted in UTF-8 bytes, as the host wrote them; one byte of slack for a CRLF ending.
                    bytes += ch < 0x80 ? 1 : ch < 0x800 || char.IsSurrogate(ch) ? 2 : 3;
                    if (bytes > MaxLineBytes + 1) { tooLong = true; line.Clear(); continue; }
                    line.Append(ch);
                }
            }
            if (line.Length > 0 || tooLong) EndLine();
        }
        catch (Exception e) { log.Info("host input closed: " + e.Message); }
    }
}
