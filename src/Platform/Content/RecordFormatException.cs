/*
 * Turns a serializer's JsonException into one line for the record's author. From trims the JSON
 * path, adds the line number and hands the text to Plain, which tries three patterns in turn and
 * returns the shortened text if none match. The patterns follow the English wording of
 * System.Text.Json, so if that wording changes, its own text shows through again.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace EcoArcade.Platform.Content;

/// <summary>A record text that cannot be read: names the record, where in it, and what is wrong, in one line.</summary>
public sealed partial class RecordFormatException : Exception
{
    public string RecordName { get; }
    /// <summary>Field path inside the record, such as Tiles[3].Tiles[5]; empty for the record as a whole.</summary>
    public string FieldPath { get; }
    public string Problem { get; }

    public RecordFormatException(string recordName, string fieldPath, string problem)
        : base(fieldPath.Length == 0 ? $"{recordName}: {problem}" : $"{recordName}, {fieldPath}: {problem}")
    {
        RecordName = recordName;
        FieldPath = fieldPath;
        Problem = problem;
    }

    internal static RecordFormatException From(string recordName, JsonException e)
    {
        // "$.Tiles[3].Name" becomes "Tiles[3].Name" and "$[2]" becomes "[2]"; a null path or a
        // bare "$" means the whole record.
        var path = e.Path is null or "$" ? "" : e.Path.StartsWith("$.") ? e.Path[2..] : e.Path.TrimStart('$');
        var line = e.LineNumber is long n ? $" (line {n + 1})" : "";
        return new RecordFormatException(recordName, path, Plain(e.Message) + line);
    }

    // The serializer's own texts carry a technical tail and full type names; the record's author needs neither.
    static string Plain(string message)
    {
        // The tail must go before matching, because WrongType is anchored to the end of the text.
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        var kind = UnknownKind().Match(message);
        if (kind.Success) return $"unknown {RecordKinds.KindKey} \"{kind.Groups[1].Value}\"";
        var field = UnknownField().Match(message);
        if (field.Success) return $"unknown field \"{field.Groups[1].Value}\" in {ShortName(field.Groups[2].Value)}";
        var type = WrongType().Match(message);
        if (type.Success) return "expected " + Describe(type.Groups[1].Value);
        return message;
    }

    static string Describe(string typeName) => typeName switch
    {
        "System.Int32" or "System.Int64" => "a whole number",
        "System.Single" or "System.Double" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "a text in quotes",
        _ when typeName.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "a list [ ... ]",
        _ => $"a {ShortName(typeName)} record {{ ... }}",
    };

    /// <summary>
    /// "Game.Map+Tile" gives "Tile"; with no separator the index is -1, and adding 1 keeps the
    /// whole name.
    /// </summary>
    static string ShortName(string typeName) => typeName[(typeName.LastIndexOfAny(['.', '+']) + 1)..];

    [GeneratedRegex("^Read unrecognized type discriminator id '(.*)'\\.")]
    private static partial Regex UnknownKind();

    [GeneratedRegex("^The JSON property '(.*)' could not be mapped to any .NET member contained in type '(.*)'\\.")]
    private static partial Regex UnknownField();

    /// <summary>
    /// The lazy group leaves the sentence's full stop out of the type name.
    /// </summary>
    [GeneratedRegex("^The JSON value could not be converted to (\\S+?)\\.?$")]
    private static partial Regex WrongType();
}
