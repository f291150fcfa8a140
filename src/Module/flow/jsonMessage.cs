using System.Text.Json.Serialization;

namespace EcoArcade.Module.Flow;

/// <summary>The host's launch text. <see cref="game"/> and the optional <see cref="language"/> are read.</summary>
public sealed class jsonMessage
{
    public string game;
    /// <summary>The language of this playthrough's screens ("it", "en"); absent keeps the one in use.</summary>
    [JsonConverter(typeof(LenientTextConverter))]
    public string language;
    // Hosts send these in more than one shape; an unread field must never make a launch fail.
    [JsonConverter(typeof(LenientTextConverter))]
    public string nick;
    [JsonConverter(typeof(LenientBytesConverter))]
    public byte[] avatar;
}
