namespace EcoArcade.Platform.Storage;

/// <summary>A file at a path we were given, checked on the open handle: a FIFO or a device put at the path after any
/// look at its name is refused, and never waited on.</summary>
public static class RegularFile
{
    /// <summary>Opened for writing, created when absent, its content untouched.</summary>
    public static FileStream OpenForWriting(string path)
    {
        if (!UnixFile.Available) return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write);
        var handle = UnixFile.OpenForWriting(path);
        var status = UnixFile.Of(handle);
        if (status.IsRegular) return new FileStream(handle, FileAccess.Write, 1);
        handle.Dispose();
        throw UnixFile.NotRegular(FileProbe.Describe(status.Type));
    }

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = OpenForWriting(path);
        file.SetLength(0);
        file.Write(bytes);
    }
}
