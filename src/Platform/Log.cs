namespace EcoArcade.Platform;

/// <summary>Diagnostic lines. They go to standard error, never to standard output (the host may own it). Each is one
/// line whatever it quotes: control characters are escaped. Lines below <see cref="Shown"/> are kept (for tests) but not
/// written.</summary>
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

    /// <summary>The least important level written.</summary>
    public LogLevel Shown { get; set; } = LogLevel.Info;

    /// <summary>Faults of the code itself logged so far (a name asked for that nothing has).</summary>
    public IReadOnlyList<string> Faults => faults;

    public void Error(string line) => Write(LogLevel.Error, "error: " + line);
    public void Warn(string line) => Write(LogLevel.Warning, line);
    public void Info(string line) => Write(LogLevel.Info, line);
    public void Debug(string line) => Write(LogLevel.Debug, line);

    /// <summary>A mistake in the game's own code, not in its input: one line in play, an exception when strict.</summary>
    public void Fault(string line)
    {
        lock (this) faults.Add(line);
        Error(line);
        if (Strict) throw new CodeFaultException(line);
    }

    void Write(LogLevel level, string line)
    {
        if (captured == null && (!echo || level > Shown)) return;
        line = Printable.Escape(line);
        lock (this) captured?.Add(line);
        if (echo && level <= Shown) Console.Error.WriteLine(line);
    }
}
