/*
 * Shakes a fruit as it comes into use, then on contact during play releases it and raises
 * FruitAteEvent, which makes PickupSpawner place another fruit and PlayerController grow the
 * snake.
 */
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>Eaten by whatever enters it; announces the meal.</summary>
public sealed class Fruit : PooledObject
{
    public int scoreAddition = 500;

    protected override void Start() => Appear();

    public override void OnPooledObjectActivated() => Appear();

    public override void OnPooledObjectDeactivated() => Tweens.Kill(Transform);

    void Appear()
    {
        // Start and the pool's activation call can both arrive for one object, so the earlier
        // shake is ended before a new one begins.
        Tweens.Kill(Transform);
        Tweens.ShakePosition(Transform, 0.2f, new Vector3(0.035f, 0.035f, 0)).SetDelay(0.1f).SetEase(Ease.OutCirc);
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        var hub = GameManager.Instance;
        if (hub.gameState != GameState.Playing) return;
        hub.btnstartSnukeActive = false;
        Camera.Main?.GetComponent<AudioSource>()?.Play();
        ObjectsPoolManager.Instance.ReleasePooledObject(GameObject);
        scoreAddition = 500;
        hub.FruitAteEvent.Raise(scoreAddition, Transform.Position);
    }
}
