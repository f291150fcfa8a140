/*
 * Runs a bomb through its pooled life: activation starts the pulse, the game-over subscription and
 * a random timeout, and deactivation undoes the first two. It returns to the pool on timeout, on
 * contact or at game over, but only a timeout reports the bomb as depleted.
 */
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>Pulses, kills on contact, and goes away by itself after a random lifetime.</summary>
public sealed class Bomb : PooledObject
{
    public float Minimum = 2;
    public float Maximum = 11;

    bool subscribed;
    Tween pulse;
    Vector3 restingScale = Vector3.One;

    /// <summary>
    /// Read before any pulse runs, so a bomb reused in mid-pulse does not keep a swollen size. The
    /// model must be the first child.
    /// </summary>
    protected override void Awake() => restingScale = Transform.GetChild(0).LocalScale;

    protected override void Start() => StartPulseAndListen();

    public override void OnPooledObjectActivated()
    {
        StartPulseAndListen();
        // Only activation sets a timeout; Start does not.
        if (IsActiveAndEnabled) StartCoroutine(Lifetime(Game.Random.Range(Minimum, Maximum)));
    }

    public override void OnPooledObjectDeactivated()
    {
        pulse.Kill();
        if (!subscribed) return;
        subscribed = false;
        GameManager.Instance.GameOverEvent.Unsubscribe(OnGameOver);
    }

    /// <summary>
    /// Start and activation may both call this: the old tween is killed before the scale is reset,
    /// and the flag prevents a second subscription.
    /// </summary>
    void StartPulseAndListen()
    {
        var model = Transform.GetChild(0);
        pulse.Kill();
        model.LocalScale = restingScale;
        pulse = Tweens.Scale(model, restingScale + new Vector3(0.1f), 0.15f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (subscribed) return;
        subscribed = true;
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
    }

    IEnumerator Lifetime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ObjectsPoolManager.Instance.ReleaseWithPooledChildren(GameObject);
        GameManager.Instance.BombDepletedEvent.Raise();
    }

    /// <summary>
    /// Whatever enters the trigger ends the game, but only during play.
    /// </summary>
    protected override void OnTriggerEnter(Collider3D other)
    {
        var hub = GameManager.Instance;
        if (hub.gameState != GameState.Playing) return;
        hub.GameOverEvent.Raise();
        ObjectsPoolManager.Instance.ReleaseWithPooledChildren(GameObject);
    }

    void OnGameOver() => ObjectsPoolManager.Instance.ReleaseWithPooledChildren(GameObject);
}
