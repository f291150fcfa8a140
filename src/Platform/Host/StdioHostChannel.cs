using System.Text;

namespace EcoArcade.Platform.Host;

/// <summary>One message per line: read from standard input, written to standard output, which carries nothing else.</summary>
public sealed class StdioHostChannel : IHostChannel
{
    public const int MaxLineBytes = 1 << 20;
    readonly TextReader input;
    static readonly UTF8Encoding Utf8 = new(false);
    readonly Stream output;
    readonly Log log;
    volatile bool inputEnded;
    bool outputClosed;

    /// <summary>Standard input and output unless other streams are given. Both are UTF-8 and nothing else:
    /// leading bytes that look like a byte-order mark switch nothing.</summary>
    public StdioHostChannel(Log log, Stream? input = null, Stream? output = null)
    {
        this.log = log;
        this.input = new StreamReader(input ?? Console.OpenStandardInput(), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: false);
        this.output = output ?? StandardOutput.Open();
    }

    public bool InputEnded => inputEnded;

    public bool Send(string text)
    {
        // A line break inside would split one message into two.
        if (text.Contains('\n') || text.Contains('\r'))
            text = text.Replace("\r", "").Replace("\n", " ");
        lock (output)
        {
            if (outputClosed) return false;
            try
            {
                // One write for the whole line: another writer on the same file cannot come between its parts.
                output.Write(Utf8.GetBytes(text + "\n"));
                output.Flush();
                return true;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Told once: a host that has gone stays gone.
                log.Warn($"host output closed ({e.Message.TrimEnd('.')}); not sent: {text}");
                outputClosed = true;
                return false;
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
            if (tooLong || bytes > MaxLineBytes) log.Warn("host line over 1 MiB refused");
            else received(line.ToString());
            line.Clear();
            bytes = 0;
            tooLong = false;
        }

        try
        {
            int n;
            bool first = true;
            while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                // A UTF-8 byte-order mark says nothing new about a UTF-8 channel and would spoil the first text.
                int from = first && buffer[0] == '\uFEFF' ? 1 : 0;
                first = false;
                for (int i = from; i < n; i++)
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
        inputEnded = true;
    }
}
