using System.Text;

namespace EcoArcade.Desktop.App;

/// <summary>Stands in for standard output and passes everything on to standard error, which is only opened at the
/// first write: opening it costs a few milliseconds that the first frame would otherwise wait for.</summary>
public sealed class LateErrorWriter : TextWriter
{
    readonly Func<TextWriter> target;

    public LateErrorWriter() : this(static () => Console.Error) { }

    /// <param name="target">Asked for the writer at each write.</param>
    public LateErrorWriter(Func<TextWriter> target) => this.target = target;

    public override Encoding Encoding => target().Encoding;

    public override void Write(char value) => target().Write(value);

    public override void Write(string? value) => target().Write(value);

    public override void Write(char[] buffer, int index, int count) => target().Write(buffer, index, count);

    public override void WriteLine(string? value) => target().WriteLine(value);

    public override void Flush() => target().Flush();
}
