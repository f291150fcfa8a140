using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Events;

/// <summary>The one test of whether a kept reference still points at something in play: null, removed, and
/// objects of another runtime (left over from an earlier run in the same process) all count as gone.</summary>
public static class Liveness
{
    public static bool IsLive(this Component? c) => c != null && c.IsAlive && c.Runtime == Runtime.Current;

    public static bool IsLive(this GameObject? go) => go != null && go.IsAlive && go.Runtime == Runtime.Current;
}
