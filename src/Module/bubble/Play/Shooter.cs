/*
 * Turns touch or mouse input into an aimed shot. Update reads one pointer per frame and routes it
 * to PressBegan, HandleTouchMove or PressEnded; the move step casts a ray and stores shootDir,
 * hitPoint and hitDetected, which HandleTouchUp passes to PlayerBubbles.ShootBubble.
 * GameLogic.cantShoot gates both ends of a press, and dotsHidden doubles as the sign that a
 * release must not fire. DotTemplate has to be assigned before Start, and the other references
 * before the first press.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>
/// The launcher: a press at or above it starts an aim, dragging shows the dotted line with one bounce off the
/// side, and the release fires along the last aim that struck a wall or a bubble.
/// </summary>
public sealed class Shooter : Component
{
    public const int DefaultMaxDots = 9;
    public const int SuperAimMaxDots = 17;
    public const float DotGap = 0.32f;
    public const float DotFade = 1f;

    public static Shooter instance { get => Only<Shooter>.Value; set => Only<Shooter>.Value = value; }

    public Prefab DotTemplate;
    public IGameScreen GameScreen;
    public PlayerBubbles PlayerBubbles;
    public GameLogic GameLogic;
    public Transform PrimaryBubblePivot;
    public float MaxAngle = 30f;
    public Camera mainCamera;
    public bool isMouseDown;
    public bool dotsHidden = true;
    public bool hitDetected;
    public Vector2 hitPoint;
    public Vector2 shootDir;
    public readonly List<GameObject> dots = new();
    public bool isInputEnabled;
    public bool isUserPressing;
    public bool OnPause;
    /// <summary>
    /// Set through Initialize; OrientDots lowers the bounced part of the line by half of it.
    /// </summary>
    public float tileHeight;
    public bool isSuperAimEnabled;
    public GameObject Kiro;

    /// <summary>
    /// Runs parallel to dots: index i in both lists is the same dot, so they must be filled and
    /// cleared together.
    /// </summary>
    readonly List<SpriteRenderer> dotRenderers = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        mainCamera = Camera.Main;
        CreateDots(DefaultMaxDots);
        isInputEnabled = true;
    }

    public void Initialize(float height) => tileHeight = height;

    public void SetInputEnabled(bool enabled) => isInputEnabled = enabled;

    public bool IsSuperAimEnabled() => isSuperAimEnabled;

    public void CreateDots(int numDots)
    {
        for (int i = 0; i < numDots; i++)
        {
            var dot = DotTemplate.Instantiate(Transform);
            dot.Transform.LocalPosition = Vector3.Zero;
            var r = dot.GetComponentInChildren<SpriteRenderer>();
            // Opacity rises by 0.2 per dot: dot 0 starts invisible, dot 3 at 0.6, and dot 5 onward
            // fully opaque.
            r.Color = r.Color.WithAlpha(MathF.Min(i * 0.2f, 1f));
            dots.Add(dot);
            dotRenderers.Add(r);
        }
    }

    public void ApplySuperAim()
    {
        // The old dots go first because CreateDots only appends; keeping them would leave two dots
        // at the same distances. The line then reaches 16 * 0.32 = 5.12 units instead of 8 * 0.32
        // = 2.56.
        foreach (var dot in dots) Game.Destroy(dot);
        dots.Clear();
        dotRenderers.Clear();
        CreateDots(SuperAimMaxDots);
        isSuperAimEnabled = true;
    }

    Vector2 PivotPoint => CanvasUtils.CanvasToWorldPoint(PrimaryBubblePivot);

    protected override void Update()
    {
        if (OnPause || !isInputEnabled || !GameScreen.CanPlayerShoot()) return;
        var input = Game.Input;
        Vector2 position;
        bool began, ended;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            position = touch.Position;
            began = touch.Phase == TouchPhase.Began;
            ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        else
        {
            position = input.MousePosition;
            began = input.GetMouseButtonDown(0);
            ended = input.GetMouseButtonUp(0);
            // A mouse reports a position even with no button involved, so hovering stops here and
            // is not taken for a drag.
            if (!began && !ended && !input.GetMouseButton(0)) return;
        }
        if (began) PressBegan(position);
        else if (ended) PressEnded();
        else if (isMouseDown)
        {
            if (!IsAbovePivot(position))
            {
                isMouseDown = false;
                HideDots();
            }
            else HandleTouchMove(position);
        }
    }

    bool IsAbovePivot(Vector2 screen) => ScreenToWorld(screen).Y >= PivotPoint.Y;

    Vector3 ScreenToWorld(Vector2 screen)
    {
        // The depth passed is the camera's distance to the z = 0 plane, 10 for a camera at z =
        // -10. Z is then replaced by the launcher's own, so the aim direction has no depth part.
        var w = mainCamera.ScreenToWorldPoint(new Vector3(screen, -mainCamera.Transform.Position.Z));
        return w with { Z = Transform.Position.Z };
    }

    void PressBegan(Vector2 position)
    {
        if (GameLogic.cantShoot) return;
        ShadowAnimator()?.SetTrigger("CollectEnd");
        GameObject.GetComponentInParent<Animator>()?.SetTrigger("CollectEnd");
        if (IsAbovePivot(position))
        {
            isMouseDown = true;
            HandleTouchDown();
        }
    }

    void PressEnded()
    {
        // A release while the flag is set only clears it, so a drag let go outside the allowed
        // angles fires nothing and the next press can aim again.
        if (GameLogic.cantShoot)
        {
            GameLogic.cantShoot = false;
            return;
        }
        isMouseDown = false;
        HandleTouchUp();
    }

    static Animator ShadowAnimator() => move.instance.IsLive() ? move.instance.Shadow?.GetComponentInParent<Animator>() : null;

    public void HandleTouchDown() => isUserPressing = true;

    public void HandleTouchMove(Vector2 touch)
    {
        if (!isUserPressing) return;
        var from = Transform.Position;
        var d = Vector3.Normalize(ScreenToWorld(touch) - from);
        var flat = new Vector2(d.X, d.Y);
        // Angle from the positive X axis, 0 to 180 degrees; the clamp keeps rounding from pushing
        // the cosine outside what Acos accepts. With MaxAngle 30, a direction of (1, 1) gives 45
        // and aims, while (1, 0.2) gives about 11 and is refused as too flat.
        float angle = MathF.Acos(Math.Clamp(flat.X / MathF.Max(flat.Length(), 1e-6f), -1f, 1f)) * 180f / MathF.PI;
        if (angle > MaxAngle && angle < 180f - MaxAngle)
        {
            // Must run before ShowDots, which resets dotsHidden: coming back into the allowed
            // angles lifts the block that leaving them had set.
            if (dotsHidden) GameLogic.cantShoot = false;
            ShowDots();
            var hit = Game.Physics2D.Raycast(new Vector2(from.X, from.Y), flat, float.PositiveInfinity, BubbleLayers.DefaultRaycast);
            if (hit is { } h && (h.Collider.GameObject.Layer == BubbleLayers.Wall || h.Collider.GameObject.Layer == BubbleLayers.Bubble))
            {
                hitDetected = true;
                hitPoint = h.Point;
                // Updated only on a wall or bubble hit, so the dots keep the previous direction
                // when the ray meets something else.
                shootDir = flat;
            }
            OrientDots();
        }
        else
        {
            HideDots();
            GameLogic.cantShoot = true;
        }
    }

    public void HandleTouchUp()
    {
        // A press that never began an aim (below the launcher) must not block the player's next press.
        if (GameLogic.cantShoot || !isUserPressing) return;
        // Set before the shot, so PressBegan ignores further presses until the flag is cleared.
        GameLogic.cantShoot = true;
        isUserPressing = false;
        if (dotsHidden) return;
        if (hitDetected)
        {
            Kiro?.GetComponentInParent<Animator>()?.ResetTrigger("CollectEnd");
            ShadowAnimator()?.ResetTrigger("CollectEnd");
            GameObject.GetComponentInParent<Animator>()?.SetTrigger("Shoot");
            ShadowAnimator()?.SetTrigger("Shoot");
            // Cleared so that the next shot needs a hit of its own.
            hitDetected = false;
            PlayerBubbles.ShootBubble(shootDir, hitPoint);
        }
        HideDots();
    }

    public void OrientDots()
    {
        float leftX = PlayField.LeftX(mainCamera);
        float rightX = PlayField.RightX(mainCamera);
        var n = Vector2.Normalize(shootDir);
        for (int i = 0; i < dots.Count; i++)
        {
            var p = new Vector3(n.X, n.Y, 0) * i * DotGap;
            dots[i].Transform.LocalPosition = p;
            float wallX;
            if (p.X <= leftX) wallX = -rightX;
            else if (p.X >= rightX) wallX = rightX;
            else continue;
            // From the first dot past a side, the rest are mirrored about wallX. With rightX 1 and
            // n (0.8, 0.6), dot 4 would lie at x 1.024 and moves to 2 - 1.024 = 0.976; opacity
            // restarts at 0.2 there. The return afterwards limits the line to one bounce.
            for (int k = i, j = 0; k < dots.Count; k++, j++)
            {
                float t = k * DotGap;
                dots[k].Transform.LocalPosition = new Vector3(2 * wallX - n.X * t, n.Y * t - tileHeight / 2, 0);
                var r = dotRenderers[k];
                r.Color = r.Color.WithAlpha(MathF.Min((j + 1) * 0.2f, 1f));
            }
            return;
        }
    }

    public void ShowDots()
    {
        dotsHidden = false;
        FadeDots(1f);
    }

    public void HideDots()
    {
        dotsHidden = true;
        FadeDots(0f);
    }

    void FadeDots(float alpha)
    {
        foreach (var r in dotRenderers)
        {
            // ShowDots runs on each aimed drag frame, so the running fade is stopped first;
            // otherwise several would pull one dot's opacity at once.
            Tweens.Kill(r);
            Tweens.Fade(r, alpha, DotFade);
        }
    }
}
