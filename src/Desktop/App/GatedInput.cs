/*
 * Wraps a source stream so that reads block until a shared event is set, then pass straight
 * through. Both Read overloads meet in the span one, which holds the only wait. The stream is
 * forward-only and read-only.
 */
namespace EcoArcade.Desktop.App;

/// <summary>A stream that gives nothing until it is opened: its reader waits, and the bytes wait with the source.</summary>
public sealed class GatedInput : Stream
{
    readonly Stream source;
    readonly ManualResetEventSlim open;

    public GatedInput(Stream source, ManualResetEventSlim open)
    {
        this.source = source;
        this.open = open;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // Waits with no timeout, before the source is touched, so no byte is taken from it early.
        // Once set, the event lets later reads through at once unless it is reset.
        open.Wait();
        return source.Read(buffer);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The source is disposed along with this stream; the event is left to whoever passed it
        // in.
        if (disposing) source.Dispose();
        base.Dispose(disposing);
    }
}
