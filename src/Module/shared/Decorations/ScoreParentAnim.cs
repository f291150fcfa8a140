namespace EcoArcade.Module.Shared;

/// <summary>A label that rises one unit over a second, easing in and out.</summary>
public sealed class ScoreParentAnim : Component
{
    protected override void Start()
    {
        var p = Transform.LocalPosition;
        var clip = new AnimationClip("ScoreRise")
            .Add(AnimatedProperty.LocalPositionX, new AnimationCurve((0, p.X), (1, p.X)))
            .Add(AnimatedProperty.LocalPositionY, new AnimationCurve((0, p.Y), (1, p.Y + 1)))
            .Add(AnimatedProperty.LocalPositionZ, new AnimationCurve((0, p.Z), (1, p.Z)));
        (GetComponent<ClipPlayer>() ?? GameObject.AddComponent<ClipPlayer>()).Play(clip);
    }
}
