using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>
/// The collector at the bottom of the screen: runs with the tilt, the arrow keys (A and D too) or a press held
/// below the launcher, catches what falls and, back at rest after a shot, asks the launcher for the next bubble.
/// </summary>
public sealed class move : Component, ICollector
{
    public const string OilName = "Oil(Clone)";
    public const string FishName = "Fish(Clone)";
    public const string SilicioName = "Silicio(Clone)";
    public const float DestroyDelay = 0.12f;
    /// <summary>How far the keys run it in a frame of 1/60 s: the run is per second, whatever the frame rate.</summary>
    public const float KeyStep = 0.2f;
    const float StepFrame = 1f / 60f;
    public const float LeftMargin = 0.4f;
    public const float RightMargin = 0.9f;

    public static move instance { get => Only<move>.Value; set => Only<move>.Value = value; }

    public GameObject Kiro;
    public GameObject Shadow;
    /// <summary>
    /// Negative because MoveKiro subtracts the product: tilt 0.5 over a 0.02 s frame gives -(0.5 *
    /// -15 * 0.02), a step of 0.15 to the right.
    /// </summary>
    public float speed = -15f;
    /// <summary>
    /// Tilt from -0.25 to 0.25, both ends included, counts as level.
    /// </summary>
    public float threshold = 0.25f;
    /// <summary>
    /// World position of the view's top right corner, measured in Start. Before that it is zero,
    /// and MinX and MaxX give just -0.4 and 0.9.
    /// </summary>
    public Vector3 stageDimensions;
    public Transform RigthParent, LeftParent;
    public Collider2D destroy;
    public GameObject Bgcanvas;
    public float altezza = 2.1f;
    public int OilCollected;
    public GameLogic GameLogic;
    public PlayerBubbles PlayerBubbles;

    Animator animator, shadowAnimator;
    bool pointerRun;

    float Step => KeyStep * (Game.Time.DeltaTime / StepFrame);

    public Vector3 Position => Kiro != null ? Kiro.Transform.Position : Transform.Position;

    /// <summary>How far left and right the collector can run: a quarter of the view's width past the middle, and
    /// the side's margin.</summary>
    public float MinX => -LeftMargin - stageDimensions.X / 2;
    public float MaxX => stageDimensions.X / 2 + RightMargin;

    /// <summary>Height above the bottom edge for a screen shape: taller phones keep the collector higher.</summary>
    public static float AltezzaFor(float aspect, float current)
    {
        // A 1080 by 1920 screen has aspect 0.5625 and gets 1.6; exactly 0.5 gets 2.1 and 0.45 gets
        // 2.2. The bands leave out exactly 0.49, which keeps the current value.
        if (aspect > 0.5f && aspect < 0.6f) return 1.6f;
        if (aspect > 0.49f && aspect <= 0.5f) return 2.1f;
        if (aspect >= 0.6f) return 1.35f;
        if (aspect < 0.49f) return 2.2f;
        return current;
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        // Shadow has to be set by now, or its animator stays null and run flags and triggers reach
        // the main figure alone.
        shadowAnimator = Shadow?.GetComponent<Animator>();
    }

    protected override void Start()
    {
        var cam = Camera.Main;
        // A squarer window frames the field as 9:16 does, so the collector stands where it does there.
        altezza = AltezzaFor(MathF.Min(cam.Aspect, 1 / PlayField.TallestShape), altezza);
        if (Bgcanvas != null) Transform.SetParent(Bgcanvas.Transform, true);
        instance = this;
        float bottomY = cam.ScreenToWorldPoint(Vector3.Zero).Y;
        foreach (var figure in Figures())
        {
            var p = figure.Transform.Position;
            figure.Transform.Position = new Vector3(p.X, bottomY + altezza, p.Z);
        }
        var corner = cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, cam.PixelHeight, 0));
        stageDimensions = new Vector3(PlayField.RightX(cam), corner.Y, corner.Z);
    }

    IEnumerable<GameObject> Figures()
    {
        if (Kiro != null) yield return Kiro;
        if (Shadow != null) yield return Shadow;
    }

    protected override void Update()
    {
        var input = Game.Input;
        float ax = input.AccelerationX;
        if (ax < -threshold)
        {
            Game.Log.Debug("Bool Corsa left");
            SetBoth("RunLeft", true);
            HoldAt(LeftParent);
            MoveKiro(LeftMargin);
        }
        else if (ax > threshold)
        {
            Game.Log.Debug("Bool Corsa right");
            SetBoth("RunRight", true);
            HoldAt(RigthParent);
            MoveKiro(RightMargin);
        }
        else
        {
            SetBoth("RunLeft", false);
            SetBoth("RunRight", false);
        }
        if (LeftDown(input)) SetBoth("RunLeft", true);
        if (RightDown(input)) SetBoth("RunRight", true);
        if (LeftHeld(input))
        {
            MoveTo(Math.Clamp(Kiro.Transform.Position.X - Step, -LeftMargin - stageDimensions.X / 2, stageDimensions.X / 2 + LeftMargin));
            HoldAt(LeftParent);
        }
        if (LeftUp(input)) SetBoth("RunLeft", false);
        if (RightUp(input)) SetBoth("RunRight", false);
        if (RightHeld(input))
        {
            MoveTo(Math.Clamp(Kiro.Transform.Position.X + Step, -RightMargin - stageDimensions.X / 2, stageDimensions.X / 2 + RightMargin));
            HoldAt(RigthParent);
        }
        RunToPointer(input);
    }

    // A mouse has no tilt: a press held below the launcher runs the collector toward it at the keys' speed.
    void RunToPointer(InputState input)
    {
        if (input.GetMouseButtonDown(0)) pointerRun = StartsRun(input.MousePosition);
        if (!pointerRun) return;
        bool left = false, right = false;
        if (input.GetMouseButton(0) && Kiro != null)
        {
            var cam = Camera.Main;
            float target = cam.ScreenToWorldPoint(new Vector3(input.MousePosition, -cam.Transform.Position.Z)).X;
            float x = Kiro.Transform.Position.X;
            left = target < x - Step;
            right = target > x + Step;
            if (left) MoveTo(Math.Clamp(x - Step, MinX, stageDimensions.X / 2 + LeftMargin));
            if (right) MoveTo(Math.Clamp(x + Step, -RightMargin - stageDimensions.X / 2, MaxX));
            HoldAt(left ? LeftParent : right ? RigthParent : null);
        }
        else pointerRun = false;
        SetBoth("RunLeft", left);
        SetBoth("RunRight", right);
    }

    // Below the launcher a press aims nothing; on a control or a bubble it is theirs.
    bool StartsRun(Vector2 screen)
    {
        var cam = Camera.Main;
        var pivot = PlayerBubbles?.primaryBubblePivot;
        if (cam == null || pivot == null || Kiro == null || Game.UI.Raycast(screen) != null) return false;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, -cam.Transform.Position.Z));
        if (world.Y >= CanvasUtils.CanvasToWorldPoint(pivot).Y) return false;
        return Game.Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero) == null;
    }

    static bool LeftHeld(InputState i) => i.GetKey(Key.Left) || i.GetKey(Key.A);
    static bool RightHeld(InputState i) => i.GetKey(Key.Right) || i.GetKey(Key.D);
    static bool LeftDown(InputState i) => i.GetKeyDown(Key.Left) || i.GetKeyDown(Key.A);
    static bool RightDown(InputState i) => i.GetKeyDown(Key.Right) || i.GetKeyDown(Key.D);
    static bool LeftUp(InputState i) => i.GetKeyUp(Key.Left) || i.GetKeyUp(Key.A);
    static bool RightUp(InputState i) => i.GetKeyUp(Key.Right) || i.GetKeyUp(Key.D);

    /// <summary>One tilt step; the limits reach past the screen edge by the margin.</summary>
    public void MoveKiro(float margin)
    {
        float ax = Game.Input.AccelerationX;
        float half = stageDimensions.X / 2;
        // With the right edge at x = 3 and a margin of 0.4, half is 1.5 and x stays between -1.9
        // and 1.9.
        MoveTo(Math.Clamp(Kiro.Transform.Position.X - ax * speed * Game.Time.DeltaTime, -half - margin, half + margin));
    }

    void MoveTo(float x)
    {
        foreach (var figure in Figures())
        {
            var p = figure.Transform.Position;
            // The scene builds Shadow as an object of its own, not a child of Kiro, so it has to
            // be moved too; each figure keeps its own height and depth.
            figure.Transform.Position = new Vector3(x, p.Y, p.Z);
        }
    }

    void HoldAt(Transform hand)
    {
        var loaded = PlayerBubbles?.currentBubble;
        if (hand != null && loaded != null && loaded.IsAlive) loaded.Transform.Position = hand.Position;
    }

    void SetBoth(string name, bool value)
    {
        animator?.SetBool(name, value);
        shadowAnimator?.SetBool(name, value);
    }

    void TriggerBoth(string name)
    {
        animator?.SetTrigger(name);
        shadowAnimator?.SetTrigger(name);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        destroy = other;
        string name = other.GameObject.Name;
        int change;
        string trigger;
        if (name.Contains(FishName)) (change, trigger) = (-100, "BadCollect");
        else if (name.Contains(SilicioName)) (change, trigger) = (-200, "BadCollect");
        else if (name.Contains(OilName))
        {
            if (other.GetComponent<Falling>() is { } drop) drop.Collected = true;
            OilCollected++;
            GameLogic.CheckGoals();
            (change, trigger) = (100, "OilCollect");
        }
        else return;
        TriggerBoth(trigger);
        // The catch is the game's main act: it sounds like the pose it shows.
        GameLogic?.soundPlayer?.PlaySoundFx(trigger);
        RunCoroutine(DestroyCaught(other));
        GameLogic.UpdateScore(change);
    }

    // Each catch removes its own object: two catches in quick succession would otherwise leave the first one in the scene.
    IEnumerator DestroyCaught(Collider2D caught)
    {
        yield return Wait.Seconds(DestroyDelay);
        // The object may already be gone after the 0.12 s wait, for instance through
        // destroyCollectablas.
        if (caught != null && caught.IsAlive) Game.Destroy(caught.GameObject);
    }

    /// <summary>Removes the object the collector touched last.</summary>
    public void destroyCollectablas()
    {
        if (destroy != null && destroy.IsAlive) Game.Destroy(destroy.GameObject);
    }

    public void ChangeIdle()
    {
        Game.Log.Debug("trigger idle collect");
        TriggerBoth("CollectEnd");
        if (GameLogic.GameWon) return;
        if (PlayerBubbles.currentBubble == null) PlayerBubbles.NextBall(null);
    }

    /// <summary>Hides or shows the collector's two figures (the tutorial hides them).</summary>
    public void ShowFigures(bool shown)
    {
        foreach (var figure in Figures()) figure.SetActive(shown);
    }
}
