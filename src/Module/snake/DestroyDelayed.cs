namespace EcoArcade.Module.Snake;

/// <summary>Removes a floating label once its animation is over.</summary>
public sealed class DestroyDelayed : Component
{
    protected override void Start()
    {
        var label = GetComponent<ScoreText>();
        Game.Destroy(GameObject, label != null ? label.aliveDuration : 0);
    }
}
