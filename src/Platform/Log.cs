namespace EcoArcade.Platform;

/// <summary>Diagnostic lines. They go to standard error, never to standard output (the host may own it). Each is one
/// line whatever it quotes: control characters are escaped.</summary>
public class Log
{
    readonly List<string>? captured;
    readonly List<string> faults = new();
    readonly bool echo;

    public Log(bool capture = false, bool echo = true, bool strict = false)
    {
        if (capture) captured = new List<string>();
        this.echo = echo;
        Strict = strict;
    }

    /// <summary>A strict log throws at every fault, so a test cannot pass over one.</summary>
    public bool Strict { get; }

    public IReadOnlyList<string> Lines => (IReadOnlyList<string>?)captured ?? Array.Empty<string>();

    /// <summary>Faults of the code itself logged so far (a name asked for that nothing has).</summary>
    public IReadOnlyList<string> Faults => faults;

    public void Info(string line) => Write(line);
    public void Error(string line) => Write("error: " + line);

    /// <summary>A mistake in the game's own code, not in its input: one line in play, an exception when strict.</summary>
    public void Fault(string line)
    {
        lock (this) faults.Add(line);
        Error(line);
        if (Strict) throw new CodeFaultException(line);
    }

    protected virtual void Write(string line)
    {
        line = Printable.Escape(line);
        lock (this) captured?.Add(line);
        if (echo) Console.Error.WriteLine(line);
    }
}
