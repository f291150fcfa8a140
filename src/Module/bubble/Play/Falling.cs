/*
 * Moves a dropped bubble by adding to its body's velocity on each physics step. Fall arms the
 * motion, FixedUpdate then speeds it up, and the trigger handler decides whether reaching the
 * bottom ends the level. OnEnable clears the flag again, because a pooled copy is switched off and
 * on rather than built anew.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A bubble dropped out of the grid: straight down under four times gravity, until the collector catches
/// it or it leaves the screen; an oil drop reaching the bottom uncaught loses the level.</summary>
public sealed class Falling : Component
{
    public const string BottomColliderName = "BottomCollider";

    public SpriteRenderer spriteRenderer;
    public CircleCollider2D circleCollider;
    public Rigidbody2D body;
    public bool falling;
    public bool Collected;
    public Sprite FallingSprite;

    protected override void Awake()
    {
        if (Transform.ChildCount > 0) spriteRenderer = Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        circleCollider = GetComponent<CircleCollider2D>();
        body = GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable()
    {
        falling = false;
        if (spriteRenderer != null) spriteRenderer.Color = spriteRenderer.Color.WithAlpha(1);
        if (circleCollider != null) circleCollider.Enabled = true;
    }

    public void Fall()
    {
        falling = true;
        var renderer = GameObject.GetComponentInChildren<SpriteRenderer>();
        if (renderer != null && FallingSprite != null) renderer.Sprite = FallingSprite;
        // The drop starts from rest, so speed left from earlier movement does not add to it.
        if (body != null) body.Velocity = Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        if (!falling || body == null) return;
        body.Velocity += Game.Physics2D.Gravity * GameplayConstants.FallingGravityMultiplier * Game.Time.DeltaTime;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Bubbles are told apart by object name: without "Oil" in it, touching the bottom has no
        // effect here.
        if (Collected || other.GameObject.Name != BottomColliderName || !GameObject.Name.Contains("Oil")) return;
        Game.Log.Debug("GameOver");
        // The bubble's own game comes first; the shared instance serves only when that one is
        // missing or no longer live.
        var logic = GetComponent<Bubble>()?.GameLogic is GameLogic own && own.IsLive() ? own : GameLogic.instance;
        if (!logic.IsLive()) return;
        LevelHandOver.NewQuestion(logic.gameScreen.LoadedLvl);
        logic.OilDropMissed();
    }
}
