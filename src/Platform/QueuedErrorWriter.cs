using System.Text;

namespace EcoArcade.Platform;

/// <summary>
/// Standard error that can never stop the game: lines go into a bounded queue that a worker thread writes out. A
/// closed descriptor, a full disk or a reader that stopped reading only cost the lines that do not fit, which are
/// counted and said once writing works again. Each line is escaped, whoever wrote it.
/// </summary>
public sealed class QueuedErrorWriter : TextWriter
{
    public const int MaxQueuedLines = 1000;
    static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(1);

    readonly Func<Stream> open;
    readonly Queue<string> queue = new();
    readonly StringBuilder partial = new();
    readonly object gate = new();
    Thread? worker;
    bool writing;
    long dropped, droppedTold;

    /// <param name="open">The stream to write to, opened by the worker at its first line (standard error unless
    /// given: opening it costs milliseconds that the first frame should not wait for).</param>
    public QueuedErrorWriter(Func<Stream>? open = null) => this.open = open ?? StandardError;

    // Through the descriptor's own position: a file the shell shares with other writers keeps their lines.
    static Stream StandardError() => OperatingSystem.IsWindows()
        ? Console.OpenStandardError()
        : new Host.DescriptorStream(2);

    /// <summary>Makes a new writer standard error.</summary>
    public static QueuedErrorWriter Install()
    {
        Storage.UnixFile.KeepTaken(2);
        var writer = new QueuedErrorWriter();
        Console.SetError(writer);
        return writer;
    }

    /// <summary>Lines lost so far, for lack of room or because a write failed.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        lock (gate)
        {
            if (value == '\n') EndLine();
            else partial.Append(value);
        }
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        lock (gate)
        {
            int from = 0;
            for (int nl; (nl = value.IndexOf('\n', from)) >= 0; from = nl + 1)
            {
                partial.Append(value, from, nl - from);
                EndLine();
            }
            partial.Append(value, from, value.Length - from);
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void WriteLine(string? value) => Write((value ?? "") + "\n");

    public override void WriteLine() => Write('\n');

    // With the gate held.
    void EndLine()
    {
        if (partial.Length > 0 && partial[^1] == '\r') partial.Length--;
        var line = partial.ToString();
        partial.Clear();
        if (queue.Count >= MaxQueuedLines) { dropped++; return; }
        queue.Enqueue(line);
        if (worker == null)
        {
            worker = new Thread(WriteOut) { IsBackground = true, Name = "stderr" };
            worker.Start();
        }
        else Monitor.PulseAll(gate);
    }

    void WriteOut()
    {
        Stream? target = null;
        while (true)
        {
            string line;
            long lost;
            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
                while (queue.Count == 0) Monitor.Wait(gate);
                line = queue.Dequeue();
                writing = true;
                lost = dropped - droppedTold;
            }
            try
            {
                target ??= open();
                if (lost > 0)
                {
                    Put(target, $"({lost} diagnostic line(s) dropped: standard error did not take them)");
                    lock (gate) droppedTold += lost;
                }
                Put(target, line);
            }
            catch (Exception)
            {
                // Closed, full or gone: the line is lost, the game is not.
                lock (gate) dropped++;
            }
        }
    }

    static void Put(Stream target, string line)
    {
        var bytes = Encoding.UTF8.GetBytes(Printable.Escape(line) + "\n");
        target.Write(bytes, 0, bytes.Length);
        target.Flush();
    }

    /// <summary>Waits, at most <paramref name="wait"/>, until every queued line has been written or dropped.</summary>
    public bool Drain(TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        lock (gate)
        {
            while (queue.Count > 0 || writing)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return false;
            }
            return true;
        }
    }

    /// <summary>Waits a little for the queued lines (a standard error that takes nothing is not waited for long).</summary>
    public override void Flush() => Drain(FlushWait);
}
