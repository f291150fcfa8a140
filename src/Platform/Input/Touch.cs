using System.Numerics;

namespace EcoArcade.Platform.Input;

/// <summary>One finger this frame, in screen pixels (x right, y up, origin bottom-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
