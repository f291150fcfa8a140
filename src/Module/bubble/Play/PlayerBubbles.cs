/*
 * Keeps two launcher slots filled and decides which bubble the next shot fires. Initialize starts
 * a routine that fills both slots; ShootBubble empties currentBubble and locks the input; NextBall
 * lowers the count and SpawnNextBubbles moves the waiting bubble up. An energy or booster bubble
 * replaces only currentBubble, while primaryBubble waits until OnSpecialBubbleShot restores it.
 * The swapping and spawning flags keep SwapBubbles from crossing a move that is still running.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>
/// The launcher queue: the loaded bubble and the next one, the swap between them, the refill after each shot,
/// the energy orb and the bought booster bubbles, and the leftover bubbles fired off after a win.
/// </summary>
public sealed class PlayerBubbles : Component, IPlayerBubbles
{
    public const float PathSeconds = 0.2f;
    public const int PathResolution = 10;
    /// <summary>
    /// Five fills take the orb from 0 to 1: 0.2, 0.4, 0.6, 0.8, 1.
    /// </summary>
    public const float OrbStep = 0.2f;
    public const float OrbTween = 0.1f;

    public static PlayerBubbles instance { get => Only<PlayerBubbles>.Value; set => Only<PlayerBubbles>.Value = value; }

    public GameConfiguration GameConfig;
    public IGameScreen GameScreen;
    public GameLogic GameLogic;
    public BubblePool BubblePool;
    public BubbleFactory BubbleFactory;
    public Shooter Shooter;
    public GameObject EnergyOrb;
    public UIImage EnergyOrbFill;
    public ParticleEmitter EnergyOrbParticles;
    public GameObject SwapBubblesIcon;
    public Fox Fox;
    public Transform primaryBubblePivot, secondaryBubblePivot;
    public UIText numBubblesText, numBubblesTextBorder;
    public LevelInfo currentLevelInfo;
    /// <summary>
    /// currentBubble is the one that is fired and follows the character; it is null from a shot
    /// until the next load. It differs from primaryBubble while a special bubble is loaded.
    /// </summary>
    public GameObject primaryBubble, secondaryBubble, currentBubble;
    public bool swappingBubbles, spawningNextBubbles;
    /// <summary>
    /// Counts the loaded bubble too, and a fired one until NextBall runs.
    /// </summary>
    public int NumBubblesLeft { get; set; }
    public bool IsSpecialBubbleActive;
    public float energyOrbFillLevel;
    public Bubble LastShotBubble { get; set; }
    public Vector3 LastShotDir { get; set; }
    public bool isPlayingEndGameSequence;
    public ISoundPlayer Sounds;

    /// <summary>
    /// A shot does not clear primaryBubble, so this stays true until NextBall finds the count used
    /// up.
    /// </summary>
    public bool HasBubblesLeftToShoot => primaryBubble != null;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Converted from the canvas on every read; the path code keeps local copies so that a path and
    /// the final placement use the same point.
    /// </summary>
    Vector3 P => new(CanvasUtils.CanvasToWorldPoint(primaryBubblePivot), 0);
    Vector3 S => new(CanvasUtils.CanvasToWorldPoint(secondaryBubblePivot), 0);

    /// <summary>
    /// Both slots stay empty until the routine runs at the end of the frame, and ShootBubble does
    /// nothing before that.
    /// </summary>
    public void Initialize(LevelInfo levelInfo)
    {
        IsSpecialBubbleActive = false;
        energyOrbFillLevel = 0;
        primaryBubble = secondaryBubble = currentBubble = null;
        swappingBubbles = spawningNextBubbles = false;
        currentLevelInfo = levelInfo;
        if (EnergyOrbFill != null) EnergyOrbFill.FillAmount = 0;
        EnergyOrbParticles?.Stop();
        NumBubblesLeft = levelInfo.NumBubbles;
        ShowCount(NumBubblesLeft.ToString());
        RunCoroutine(SpawnInitialBubbles());
    }

    void ShowCount(string text)
    {
        if (numBubblesText != null) numBubblesText.Text = text;
        if (numBubblesTextBorder != null) numBubblesTextBorder.Text = numBubblesText?.Text ?? text;
    }

    public IEnumerator SpawnInitialBubbles()
    {
        yield return Wait.EndOfFrame;
        Shooter.Transform.Position = P;
        CreatePrimaryBubble();
        CreateSecondaryBubble();
        currentBubble = primaryBubble;
    }

    public void CreatePrimaryBubble() => primaryBubble = NewLauncherBubble(P);

    public void CreateSecondaryBubble() => secondaryBubble = NewLauncherBubble(S);

    GameObject NewLauncherBubble(Vector3 at)
    {
        var bubble = BubbleFactory.CreateRandomColorBubble();
        bubble.Transform.Position = at;
        return bubble;
    }

    // The loaded bubble rides with the character that holds it.
    protected override void Update()
    {
        // Only X is taken from the character; the bubble keeps its own height.
        if (currentBubble == null || !currentBubble.IsAlive || Fox == null) return;
        currentBubble.Transform.Position = new Vector3(Fox.Transform.Position.X, currentBubble.Transform.Position.Y, 0);
    }

    /// <summary>
    /// Ignored with nothing loaded, during a swap or while the input is locked. The lock is taken
    /// here and released by the scroll that follows the landing.
    /// </summary>
    public void ShootBubble(Vector2 shootDir, Vector2 hitPoint)
    {
        if (currentBubble == null || swappingBubbles || GameScreen.IsInputLocked) return;
        Sounds?.PlaySoundFx("Shoot");
        GameScreen.LockInput();
        Fox?.PlayShootingAnimation();
        LastShotDir = new Vector3(shootDir.X, shootDir.Y, 0);
        var p = currentBubble.Transform.Position;
        currentBubble.Transform.Position = new Vector3(p.X, hitPoint.Y, p.Z);
        var bubble = currentBubble.GetComponent<Bubble>();
        bubble.Shoot(shootDir);
        LastShotBubble = bubble;
        // Stops Update from dragging the flying bubble along with the character and blocks a
        // second shot. primaryBubble still refers to the fired bubble.
        currentBubble = null;
    }

    public void NextBall(object _)
    {
        // Special bubbles cost nothing from the count. This holds only while the flag is set, so
        // the call must come before OnSpecialBubbleShot clears it.
        if (IsSpecialBubbleActive) return;
        Game.Log.Debug("nextball");
        NumBubblesLeft--;
        // With 1 left, the count drops to 0 and nothing is spawned; with 10 left it drops to 9 and
        // the waiting bubble moves up.
        if (NumBubblesLeft < 1)
        {
            primaryBubble = null;
            ShowCount("0");
            return;
        }
        ShowCount(NumBubblesLeft.ToString());
        Game.Log.Debug("bubbles left " + NumBubblesLeft);
        RunCoroutine(SpawnNextBubbles(GameplayConstants.NewBubbleSpawningDelay));
    }

    // The tween copies its points, so one array serves every path.
    readonly Vector3[] pathPoints = new Vector3[3];
    Action spawned;

    Tween PathTo(GameObject bubble, Vector3 a, Vector3 b, Vector3 c)
    {
        (pathPoints[0], pathPoints[1], pathPoints[2]) = (a, b, c);
        return Tweens.Path(bubble.Transform, pathPoints, PathSeconds, PathResolution);
    }

    public IEnumerator SpawnNextBubbles(float delay)
    {
        if (spawningNextBubbles) yield return null;
        spawningNextBubbles = true;
        yield return Wait.Seconds(delay);
        var next = secondaryBubble;
        // The waiting bubble may be missing or gone after the delay; both slots are then left as
        // they are.
        if (next == null || !next.IsAlive) yield break;
        var s = S;
        var p = P;
        bool arrived = false;
        PathTo(next, s, s + new Vector3(1.5f, 0.5f, 0), p).OnComplete(() => arrived = true);
        yield return Wait.Until(() => arrived);
        // Assigned only on arrival, so neither Update nor ShootBubble touches the bubble during
        // its path.
        primaryBubble = currentBubble = next;
        secondaryBubble = null;
        next.Transform.Position = p;
        Shooter.SetInputEnabled(true);
        // The count includes the bubble just loaded: 2 left means one more to show, 1 left means
        // the second slot stays empty. In that case spawningNextBubbles stays true until
        // Initialize or OnGameContinued resets it.
        if (NumBubblesLeft > 1) CreateNextSecondaryBubble();
    }

    public void CreateNextSecondaryBubble()
    {
        var s = S;
        var start = s - new Vector3(2, 0, 0);
        secondaryBubble = NewLauncherBubble(start);
        // Swaps are allowed again only once the new bubble has arrived. The callback captures
        // nothing but this object, so one cached delegate serves each call.
        PathTo(secondaryBubble, start, s + new Vector3(-1, 0.5f, 0), s).OnComplete(spawned ??= () => spawningNextBubbles = false);
    }

    public void SwapBubbles()
    {
        // A swap needs two resting bubbles and no special one loaded, because the callback makes
        // the new primary the current bubble.
        if (swappingBubbles || spawningNextBubbles || secondaryBubble == null || IsSpecialBubbleActive || isPlayingEndGameSequence) return;
        if (primaryBubble == null) return;
        var p = primaryBubble.Transform.Position;
        var s = secondaryBubble.Transform.Position;
        // Runs beside the sequence below, not inside it. Both paths last PathSeconds and bend to
        // opposite sides, and the slots change roles only when the primary's path ends.
        PathTo(secondaryBubble, s, s + new Vector3(1.5f, 0.5f, 0), p);
        swappingBubbles = true;
        Tweens.Sequence()
            .Append(PathTo(primaryBubble, p, p - new Vector3(1.5f, 0.5f, 0), s))
            .AppendCallback(() =>
            {
                (primaryBubble, secondaryBubble) = (secondaryBubble, primaryBubble);
                currentBubble = primaryBubble;
                swappingBubbles = false;
            });
    }

    public void ProcessInput(object go)
    {
        if (go == null) return;
        // The casts compare by reference, so only the very same object counts as pressed.
        if (go == (object)secondaryBubble) SwapBubbles();
        else if (go == (object)SwapBubblesIcon)
        {
            SwapBubblesIcon.GetComponent<Animator>()?.SetTrigger("Pressed");
            SwapBubbles();
        }
        else if (go == (object)EnergyOrb) CreateEnergyBubble();
    }

    /// <summary>
    /// Capped at 1, so further fills of a full orb change nothing. The IsEmitting check keeps the
    /// particles from being started again.
    /// </summary>
    public void FillEnergyOrb()
    {
        energyOrbFillLevel = MathF.Min(energyOrbFillLevel + OrbStep, 1f);
        if (EnergyOrbFill != null) Tweens.Fill(EnergyOrbFill, energyOrbFillLevel, OrbTween);
        if (energyOrbFillLevel >= 1f && EnergyOrbParticles != null && !EnergyOrbParticles.IsEmitting) EnergyOrbParticles.Play();
    }

    public void StopEnergyOrbParticles()
    {
        if (EnergyOrbParticles != null && EnergyOrbParticles.IsEmitting) EnergyOrbParticles.Stop();
    }

    /// <summary>
    /// Needs a full orb and a loaded bubble, and empties the orb. The primary bubble stays in its
    /// slot, hidden and without contacts, until OnSpecialBubbleShot brings it back.
    /// </summary>
    public void CreateEnergyBubble()
    {
        if (currentBubble == null || energyOrbFillLevel < 1f || IsSpecialBubbleActive || isPlayingEndGameSequence) return;
        StopEnergyOrbParticles();
        IsSpecialBubbleActive = true;
        Shooter.SetInputEnabled(true);
        energyOrbFillLevel = 0;
        if (EnergyOrbFill != null) Tweens.Fill(EnergyOrbFill, 0, OrbTween);
        primaryBubble.GetComponent<Bubble>().SetColliderEnabled(false);
        var energy = BubblePool.EnergyBubblePool.GetObject();
        energy.GetComponent<Bubble>().GameLogic = GameLogic;
        var orb = new Vector3(CanvasUtils.CanvasToWorldPoint(EnergyOrb.Transform), 0);
        energy.Transform.Position = orb;
        PathTo(energy, orb, orb + new Vector3(-1.5f, 0.5f, 0), P);
        currentBubble.SetActive(false);
        currentBubble = energy;
    }

    /// <summary>
    /// SuperAim creates no bubble. For the other types the enum value is the index into the pool
    /// list, so the two orders must agree.
    /// </summary>
    public void CreatePurchasableBoosterBubble(PurchasableBoosterBubbleType type)
    {
        if (type == PurchasableBoosterBubbleType.SuperAim || primaryBubble == null) return;
        IsSpecialBubbleActive = true;
        primaryBubble.GetComponent<Bubble>().SetColliderEnabled(false);
        var booster = BubblePool.PurchasableBoosterBubblePools[(int)type].GetObject();
        booster.GetComponent<Bubble>().GameLogic = GameLogic;
        booster.Transform.Position = primaryBubble.Transform.Position;
        currentBubble = booster;
    }

    /// <summary>
    /// Called from RunPostShootingLogic once the special bubble has taken effect. With no living
    /// primary bubble, currentBubble is left unchanged.
    /// </summary>
    public void OnSpecialBubbleShot()
    {
        IsSpecialBubbleActive = false;
        if (primaryBubble != null && primaryBubble.IsAlive)
        {
            // The energy bubble hid the primary one; it must be seen and take part in contacts when fired.
            primaryBubble.SetActive(true);
            primaryBubble.GetComponent<Bubble>().SetColliderEnabled(true);
            currentBubble = primaryBubble;
        }
        Sounds?.PlaySoundFx("Energy");
    }

    public void OnGameEnded() => StopEnergyOrbParticles();

    public void AfterPause()
    {
        if (energyOrbFillLevel >= 1f) EnergyOrbParticles?.Play();
    }

    /// <summary>
    /// The count is replaced by the extra bubbles, not added to, and both slots are filled anew.
    /// Unlike Initialize, the orb keeps its charge.
    /// </summary>
    public void OnGameContinued()
    {
        if (energyOrbFillLevel >= 1f) EnergyOrbParticles?.Play();
        NumBubblesLeft = GameConfig.NumExtraBubbles;
        ShowCount(NumBubblesLeft.ToString());
        swappingBubbles = spawningNextBubbles = false;
        RunCoroutine(SpawnInitialBubbles());
    }

    public void PlayEndOfGameSequence() => RunCoroutine(PlayEndGameSequence());

    public bool IsPlayingEndGameSequence() => isPlayingEndGameSequence;

    /// <summary>
    /// Uses up the remaining count one bubble at a time. With 3 left it destroys the loaded bubble,
    /// shows 2, spawns and waits, and so on; the last one is destroyed without a spawn, and then
    /// the win popup opens.
    /// </summary>
    public IEnumerator PlayEndGameSequence()
    {
        isPlayingEndGameSequence = true;
        yield return Wait.Seconds(GameplayConstants.EndOfGameBubbleSequenceStartingDelay);
        if (move.instance.IsLive()) move.instance.ChangeIdle();
        if (!GameLogic.dropMiss) GameScreen.OpenLevelCompletedAnimation();
        BubbleFactory.ResetAvailableShootingBubbles(currentLevelInfo);
        while (NumBubblesLeft >= 1)
        {
            // A missing or inactive bubble is skipped but still counted down, so the loop ends in
            // any case.
            if (primaryBubble != null && primaryBubble.IsAlive && primaryBubble.ActiveSelf)
                GameLogic.DestroyBubble(primaryBubble.GetComponent<Bubble>(), false);
            NumBubblesLeft--;
            ShowCount(NumBubblesLeft.ToString());
            if (NumBubblesLeft >= 1)
            {
                RunCoroutine(SpawnNextBubbles(GameplayConstants.NewBubbleSpawningDelay));
                // The wait has to cover the spawning delay plus PathSeconds for the next round to
                // find the new bubble loaded.
                yield return Wait.Seconds(GameplayConstants.EndOfGameBubbleSequenceSpeed);
            }
        }
        ShowCount("0");
        primaryBubble = null;
        GameScreen.OpenWinPopup();
        yield return Wait.EndOfFrame;
        // Held until the frame that opens the popup is over, so swaps and energy bubbles stay
        // refused throughout the sequence.
        isPlayingEndGameSequence = false;
    }
}
