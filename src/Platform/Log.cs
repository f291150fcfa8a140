namespace EcoArcade.Platform;

/// <summary>Diagnostic lines. They go to standard error, never to standard output (the host may own it). Each is one
/// line whatever it quotes: control characters are escaped.</summary>
public class Log
{
    readonly List<string>? captured;
    readonly bool echo;

    public Log(bool capture = false, bool echo = true)
    {
        if (capture) captured = new List<string>();
        this.echo = echo;
    }

    public IReadOnlyList<string> Lines => (IReadOnlyList<string>?)captured ?? Array.Empty<string>();

    public void Info(string line) => Write(line);
    public void Error(string line) => Write("error: " + line);

    protected virtual void Write(string line)
    {
        line = Printable.Escape(line);
        lock (this) captured?.Add(line);
        if (echo) Console.Error.WriteLine(line);
    }
}
