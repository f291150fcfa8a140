namespace EcoArcade.Module.Snake;

/// <summary>The burst where the head was when the snake died.</summary>
public sealed class PlayerVFX : Component
{
    public Prefab hitEffect;
    public Transform headPosition;

    protected override void Start()
    {
        headPosition = Transform.GetChild(0);
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
    }

    void OnGameOver()
    {
        var head = headPosition.Position;
        hitEffect?.Instantiate(new Vector3(head.X, head.Y, 8), Quaternion.Identity);
    }
}
