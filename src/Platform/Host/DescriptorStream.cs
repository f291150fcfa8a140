namespace EcoArcade.Platform.Host;

/// <summary>Writes straight to a descriptor with no position of its own: a regular file opened by the shell, for
/// writing or appending, and shared with other writers, gets each write where the descriptor stands, as a pipe or a
/// terminal does. A write to a reader that has gone fails instead of passing for done.</summary>
sealed class DescriptorStream(int fd) : Stream
{
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            nint n = PosixCalls.Write(fd, bytes);
            if (n >= 0) { bytes = bytes[(int)n..]; continue; }
            int error = PosixCalls.LastError;
            if (error == PosixCalls.EINTR) continue;
            // A host that made its end non-blocking gets the line once it has room.
            if (error == PosixCalls.EAGAIN) { Thread.Sleep(1); continue; }
            throw new IOException(PosixCalls.Describe(error));
        }
    }

    public override void Flush() { }
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
