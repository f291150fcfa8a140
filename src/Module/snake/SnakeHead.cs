namespace EcoArcade.Module.Snake;

/// <summary>The head's model shakes when the snake eats.</summary>
public sealed class SnakeHead : Component
{
    protected override void Start() => GameManager.Instance.FruitAteEvent.Subscribe(OnFruitAte);

    Tween shake;

    void OnFruitAte(int scoreAddition, Vector3 position)
    {
        // A shake still running would become the next one's resting scale.
        shake.Kill(complete: true);
        shake = Tweens.ShakeScale(Transform.GetChild(0), 0.25f, Vector3.One).SetEase(Ease.Linear);
    }
}
