/*
 * Writes and reads recorded runs as one JSON object per line. The three line methods each produce
 * a single line for a recorder to append, while Read opens a whole file, unpacks it if needed and
 * lets Parse check the header before it collects frames and the end.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Replay;

/// <summary>A replay as JSON lines: the header, one line per frame, and the end. A file that starts as gzip is read
/// through it.</summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Zeros and nulls are left out of the lines, and a missing property keeps its initial value on
    /// reading. Indentation must stay off, since a record has to fit on one line.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public ReplayHeader Header { get; init; } = new();
    public List<ReplayFrame> Frames { get; init; } = new();
    /// <summary>Absent when the recording stopped before the run ended.</summary>
    public ReplayEnd? End { get; init; }

    public static string HeaderLine(ReplayHeader header) => JsonSerializer.Serialize(header, Json);
    public static string FrameLine(ReplayFrame frame) => JsonSerializer.Serialize(frame, Json);
    /// <summary>
    /// The wrapping key makes the line start with {"end", the prefix by which Parse tells it from a
    /// frame.
    /// </summary>
    public static string EndLine(ReplayEnd end) => JsonSerializer.Serialize(new Dictionary<string, ReplayEnd> { ["end"] = end }, Json);

    public static ReplayFile Read(string path)
    {
        using var file = File.OpenRead(path);
        Stream stream = file;
        // Gzip data begins with these two bytes. Both branches rewind, because the bytes looked at
        // belong to the content; an empty file falls to the else and fails in Parse.
        if (file.ReadByte() == 0x1f && file.ReadByte() == 0x8b)
        {
            file.Position = 0;
            stream = new GZipStream(file, CompressionMode.Decompress);
        }
        else file.Position = 0;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader, path);
    }

    static ReplayFile Parse(TextReader reader, string path)
    {
        var first = reader.ReadLine() ?? throw new InvalidDataException($"{path}: empty replay");
        var header = JsonSerializer.Deserialize<ReplayHeader>(first, Json)!;
        if (header.Format != ReplayHeader.FormatName) throw new InvalidDataException($"{path}: not a replay (format '{header.Format}')");
        if (header.Version != ReplayHeader.CurrentVersion) throw new InvalidDataException($"{path}: replay version {header.Version}, this build reads {ReplayHeader.CurrentVersion}");
        var frames = new List<ReplayFrame>();
        ReplayEnd? end = null;
        int lineNumber = 1;
        for (string? line = reader.ReadLine(); line != null;)
        {
            lineNumber++;
            // Reading one line ahead tells the catch below whether a broken line is the last,
            // which is dropped, or an earlier one, which fails with its line number. Blank lines
            // are skipped but still counted.
            var following = reader.ReadLine();
            if (line.Length > 0)
            {
                try
                {
                    if (line.StartsWith("{\"end\"", StringComparison.Ordinal)) end = JsonSerializer.Deserialize<Dictionary<string, ReplayEnd>>(line, Json)!["end"];
                    else frames.Add(JsonSerializer.Deserialize<ReplayFrame>(line, Json)!);
                }
                // A recording cut short (the program killed) ends in half a line: the frames before it still play.
                catch (JsonException) when (following == null) { }
                catch (JsonException e) { throw new InvalidDataException($"{path}:{lineNumber}: {e.Message}"); }
            }
            line = following;
        }
        return new ReplayFile { Header = header, Frames = frames, End = end };
    }
}
