namespace EcoArcade.Module.Snake;

/// <summary>Widens the map on wide screens so the field's surroundings fill the view.</summary>
public sealed class LevelScale : Component
{
    protected override void Start()
    {
        float aspect = Camera.Main?.Aspect ?? Game.Screen.Aspect;
        Transform.LocalScale = aspect < 1.8f ? new Vector3(22, 22, 22) : new Vector3(25, 25, 22);
    }
}
