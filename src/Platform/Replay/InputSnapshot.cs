/*
 * Copies one frame's input state into plain values that serialize to JSON, and writes them back on
 * replay. RecordingInput calls Of right after the source has filled the state, and ReplayFrame
 * carries the result. Of and ApplyTo mirror each other, so a change to one layout needs the same
 * change in the other.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using EcoArcade.Platform.Input;

namespace EcoArcade.Platform.Replay;

/// <summary>What the player's input source put into one frame's input state, before the built-in players' input.</summary>
public sealed record InputSnapshot
{
    /// <summary>Keys held, by name.</summary>
    [JsonPropertyName("keys")] public string[] Keys { get; init; } = [];
    /// <summary>Mouse buttons held: bit 0 left, 1 right, 2 middle.</summary>
    [JsonPropertyName("buttons")] public int Buttons { get; init; }
    /// <summary>
    /// Position as x then y; ApplyTo reads both elements.
    /// </summary>
    [JsonPropertyName("mouse")] public float[] Mouse { get; init; } = [0, 0];
    [JsonPropertyName("accel")] public float AccelerationX { get; init; }
    /// <summary>Each finger as [id, x, y, dx, dy, phase].</summary>
    [JsonPropertyName("touches")] public float[][] Touches { get; init; } = [];

    public static InputSnapshot Of(InputState state)
    {
        var keys = new List<string>();
        foreach (var k in Enum.GetValues<Key>()) if (state.GetKey(k)) keys.Add(k.ToString());
        int buttons = 0;
        // Left and middle held together give 1 + 4 = 5.
        for (int b = 0; b < 3; b++) if (state.GetMouseButton(b)) buttons |= 1 << b;
        return new InputSnapshot
        {
            Keys = keys.ToArray(),
            Buttons = buttons,
            Mouse = [state.MousePosition.X, state.MousePosition.Y],
            AccelerationX = state.AccelerationX,
            Touches = state.Touches.Select(t => new[] { t.FingerId, t.Position.X, t.Position.Y, t.DeltaPosition.X, t.DeltaPosition.Y, (float)t.Phase }).ToArray(),
        };
    }

    public void ApplyTo(InputState state)
    {
        state.BeginFrame();
        // Goes through the whole enum so that keys missing from the snapshot are set to not held.
        // Matching is by member name, so renaming a key drops it from existing recordings.
        foreach (var k in Enum.GetValues<Key>()) state.SetKey(k, Keys.Contains(k.ToString()));
        for (int b = 0; b < 3; b++) state.SetMouseButton(b, (Buttons & (1 << b)) != 0);
        state.MousePosition = new Vector2(Mouse[0], Mouse[1]);
        state.AccelerationX = AccelerationX;
        // Indexes follow the order written in Of; id and phase travel as floats and are cast back.
        foreach (var t in Touches)
            state.AddTouch(new Touch((int)t[0], new Vector2(t[1], t[2]), new Vector2(t[3], t[4]), (TouchPhase)(int)t[5]));
    }
}
