using System.Security.Cryptography;

namespace EcoArcade.Platform.Storage;

/// <summary>How the settings store touches the disk. Every file it creates is created exclusively under a fresh,
/// unpredictable name, so a link or a file planted at any name it could use is never written through.</summary>
internal static class SettingsFiles
{
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const string TempSuffix = ".tmp";
    const int TempNameChars = 32;

    /// <summary>A FIFO or a device found at the path, even one swapped in after it was looked at.</summary>
    public sealed class NotRegularException(string what) : IOException($"is {what}, not a regular file");

    /// <summary>Reads at most <paramref name="cap"/> + 1 bytes, never waiting on what is not a regular file.</summary>
    public static byte[] ReadRegular(string path, long cap)
    {
        if (!UnixFile.Available) return ReadCapped(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1), cap);
        var handle = UnixFile.OpenForReading(path);
        var status = UnixFile.Of(handle);
        if (!status.IsRegular)
        {
            handle.Dispose();
            throw new NotRegularException(FileProbe.Describe(status.Type));
        }
        return ReadCapped(new FileStream(handle, FileAccess.Read, 1), cap);
    }

    static byte[] ReadCapped(FileStream file, long cap)
    {
        using var f = file;
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while (bytes.Length <= cap && (n = f.Read(buffer, 0, buffer.Length)) > 0) bytes.Write(buffer, 0, n);
        return bytes.ToArray();
    }

    /// <summary>Writes a fresh temporary file, flushes it to the disk and renames it over <paramref name="target"/>: a
    /// crash at any moment leaves the old version or the new one, never a part.</summary>
    /// <param name="mode">The mode the replaced file had; a new file is private to the user.</param>
    public static void Replace(string target, byte[] bytes, UnixFileMode? mode)
    {
        var folder = Path.GetDirectoryName(target)!;
        var temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{RandomNumberGenerator.GetHexString(TempNameChars, true)}{TempSuffix}");
        try
        {
            using (var f = CreateExclusive(temp))
            {
                if (mode is { } m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(f.SafeFileHandle, m);
                f.Write(bytes);
                f.Flush(true);
            }
            File.Move(temp, target, true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Keeps <paramref name="bytes"/> as a new file beside <paramref name="path"/>; returns its name.</summary>
    public static string KeepAside(string path, byte[] bytes)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}-{RandomNumberGenerator.GetHexString(8, true)}";
        using var f = CreateExclusive(aside);
        f.Write(bytes);
        f.Flush(true);
        return aside;
    }

    static FileStream CreateExclusive(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Private;
        return new FileStream(path, options);
    }

    /// <summary>Temporary files a killed instance left beside <paramref name="target"/>. Only our own plain files
    /// with one name are removed; the caller holds the folder's lock, so no live save is using one.</summary>
    public static void RemoveLeftovers(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        var prefix = Path.GetFileName(target) + ".";
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + TempSuffix))
        {
            var middle = Path.GetFileName(file)[prefix.Length..^TempSuffix.Length];
            if (middle.Length != TempNameChars || !middle.All(char.IsAsciiHexDigit)) continue;
            if (UnixFile.OfName(file) is not { IsRegular: true, Links: 1, OwnedByUs: true }) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
