namespace EcoArcade.Platform.Host;

/// <summary>The process's standard output as the host channel writes it.</summary>
public static class StandardOutput
{
    const int Descriptor = 1, ErrorDescriptor = 2;

    /// <summary>False when standard output was closed at start: the runtime may then hold descriptor 1 for itself.</summary>
    public static bool IsOpen => OperatingSystem.IsWindows() || PosixCalls.IsOpenForWriting(Descriptor);

    /// <summary>A stream that writes through standard output's own descriptor.</summary>
    public static Stream Open() => OperatingSystem.IsWindows() ? Console.OpenStandardOutput() : new DescriptorStream(Descriptor);

    /// <summary>Standard output for the caller alone: what native code prints to it from now on goes to standard
    /// error instead, so that only the caller's texts reach whoever reads it.</summary>
    public static Stream Claim()
    {
        if (OperatingSystem.IsWindows() || !IsOpen) return Open();
        int own = PosixCalls.Duplicate(Descriptor);
        if (own < 0) return Open();
        PosixCalls.Replace(Descriptor, ErrorDescriptor);
        return new DescriptorStream(own);
    }
}
