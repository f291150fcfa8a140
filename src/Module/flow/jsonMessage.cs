using System.Text.Json.Serialization;

namespace EcoArcade.Module.Flow;

/// <summary>The host's launch text. Only <see cref="game"/> is read.</summary>
public sealed class jsonMessage
{
    public string game;
    // Hosts send these in more than one shape; an unread field must never make a launch fail.
    [JsonConverter(typeof(LenientTextConverter))]
    public string nick;
    [JsonConverter(typeof(LenientBytesConverter))]
    public byte[] avatar;
}
