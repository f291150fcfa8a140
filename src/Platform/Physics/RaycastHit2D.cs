/*
 * Carries what a ray query found, by value.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

/// <summary>
/// A zero-direction ray gives zero Normal and Distance, with Point its origin.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
