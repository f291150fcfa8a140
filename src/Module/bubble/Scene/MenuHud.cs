/*
 * Assembles the menu side of the bubble level from a ready HUD: the constructor makes the sound,
 * music, coins and lives objects, then hangs the score bar and goal row on the HUD's top part and
 * the booster row on its bottom part. The resulting components are kept in read-only fields for
 * the code that sets up the level. PauseButton is a separate step, because it needs the
 * GameScreen, which does not exist yet when the HUD is built. The private builders follow one
 * pattern: create the pictures and texts, then hand them to the widget that updates them.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Sound;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The bubble level's menu parts on the HUD: the score bar with its stars and the goal counters on top,
/// the pause button, the four booster buttons below; and the scene's sound, music, coins and lives.</summary>
public sealed class MenuHud
{
    /// <summary>
    /// Twice the star offset, so a point StarOffset away from the bar's centre lies exactly on its
    /// end. The fill has this width; the track is 20 wider, which leaves a rim of 10 on each side.
    /// </summary>
    public const float BarWidth = 2 * ScoreWidget.StarOffset;

    public readonly GameUi GameUi;
    public readonly LevelGoalsWidget Goals;
    public readonly InGameBoostersWidget Boosters;
    public readonly CoinsSystem Coins;
    public readonly CheckForFreeLives Lives;
    public readonly SoundSystem Sounds;

    public MenuHud(BubbleHud hud, GameConfiguration config)
    {
        Sounds = SoundSystemFor();
        var music = new GameObject("Music");
        music.AddComponent<AudioSource>(a => { a.Clip = BubbleMusic.Loop; a.Loop = true; a.PlayOnAwake = true; });
        music.AddComponent<BackgroundMusic>(m => m.GameScenes = new[] { BubbleOilScene.Name, Route.After(BubbleOilScene.Name) });
        Coins = new GameObject("CoinsSystem").AddComponent<CoinsSystem>(c => c.GameConfig = config);
        Lives = new GameObject("FreeLivesChecker").AddComponent<CheckForFreeLives>(c => c.GameConfig = config);
        GameUi = hud.Canvas.GameObject.AddComponent<GameUi>(g => g.ScoreWidget = ScoreBar(hud.Top));
        Goals = GoalRow(hud.Top);
        Boosters = BoosterRow(hud.Bottom);
    }

    /// <summary>
    /// Static and free of the HUD, so a sound system can be made without building a MenuHud. Sounds
    /// play through a pool that starts with 6 objects, each with an AudioSource and a SoundFx.
    /// </summary>
    public static SoundSystem SoundSystemFor()
    {
        var go = new GameObject("SoundSystem");
        var pool = new GameObject("SoundFxPool", go).AddComponent<ObjectPool>(p =>
        {
            p.InitialSize = 6;
            p.Template = new Prefab("SoundFx", fx => { fx.AddComponent<AudioSource>(); fx.AddComponent<SoundFx>(); });
        });
        return go.AddComponent<SoundSystem>(s =>
        {
            // ToList makes a separate list, so changing the collection leaves BubbleSounds.All as
            // it is.
            s.Collections.Add(new SoundCollection { Sounds = BubbleSounds.All.ToList() });
            s.soundFxPool = pool;
        });
    }

    /// <summary>The pause button, wired once the screen exists: the pause popup over a stopped game.</summary>
    public static void PauseButton(BubbleHud hud, GameScreen screen)
    {
        var manager = PauseScreenBuilder.Controller<BubblePause>();
        var face = UIKit.Button(hud.Top, "Pause", MenuArt.PauseButton).At(470, -20).Size(110, 110);
        MenuButtons.Animated(face, () =>
        {
            // A click during the end-game sequence does nothing: neither the popup nor the pause
            // is started.
            if (screen.PlayerBubbles.IsPlayingEndGameSequence()) return;
            screen.OnPauseButtonPressed();
            manager.SetGameOnPause();
        });
        manager.GameObject.AddComponent<PauseKeys>(k =>
        {
            k.pauseButton = face;
            // Evaluated on each call, since popups come and go. The count is checked first because
            // Peek throws on an empty stack. The result is null when another popup is on top, such
            // as the confirmation over the pause popup. The lookup relies on the name "Continue"
            // that MenuPopups.Pause gives its button; renaming it there would silently end the
            // match.
            k.shownContinue = () => screen.CurrentPopups.Count > 0 && screen.CurrentPopups.Peek().GetComponent<PausePopup>() is { } popup
                ? popup.Transform.Find("Continue")?.GameObject.GetComponent<UIButton>() : null;
        });
    }

    static ScoreWidget ScoreBar(GameObject top)
    {
        var bar = new GameObject("ScoreBar", top, new Vector3(230, -40, 0));
        var text = UIKit.Text(bar, "Score", "0").At(0, 50).Size(330, 80).FontSize(60).Outline(BubblePalette.Ink);
        UIKit.Image(bar, "Track", HudArt.ScoreBar).Size(BarWidth + 20, 40).Raycast(false);
        var fill = UIKit.Image(bar, "Fill", HudArt.ScoreBarFill).Size(BarWidth, 32).Fill(FillMethod.Horizontal, 0).Raycast(false);
        var stars = new ScoreStarWidget[3];
        var sparkles = new ParticleEmitter[3];
        // Stars are named from 1 while the arrays count from 0: index 0 holds Star1 and its
        // sparkle, and both go to the widget's star1 fields.
        for (int i = 0; i < 3; i++) (stars[i], sparkles[i]) = Star(bar, i + 1);
        return bar.AddComponent<ScoreWidget>(w =>
        {
            w.scoreText = text; w.progressBarImage = fill;
            (w.star1Image, w.star2Image, w.star3Image) = (stars[0], stars[1], stars[2]);
            (w.star1Particles, w.star2Particles, w.star3Particles) = (sparkles[0], sparkles[1], sparkles[2]);
        });
    }

    static (ScoreStarWidget, ParticleEmitter) Star(GameObject bar, int k)
    {
        var image = UIKit.Image(bar, "Star" + k, HudArt.StarOff).Size(64, 64).Raycast(false);
        var holder = image.GameObject;
        // The shake runs on unscaled time, so it plays to its end even while the game's time is
        // stopped.
        holder.AddComponent<Animator>().OnTrigger("Achieved", () => Tweens.ShakeScale(holder.Transform, 0.4f, new Vector3(0.5f)).SetUnscaled());
        // PlayOnAwake is turned off after the burst is applied, so the sparkle waits to be started
        // instead of going off when the level opens.
        var sparkle = new GameObject("Sparkle", holder).AddComponent<ParticleEmitter>(e => { BubbleFx.StarReached.Apply(e); e.PlayOnAwake = false; });
        var star = holder.AddComponent<ScoreStarWidget>(s => { s.Image = image; s.OnSprite = HudArt.StarOn; s.OffSprite = HudArt.StarOff; });
        return (star, sparkle);
    }

    static LevelGoalsWidget GoalRow(GameObject top)
    {
        var row = new GameObject("LevelGoals", top, new Vector3(-110, -20, 0));
        row.AddComponent<UIAnchor>().Corner(new Vector2(0.5f), new Vector2(380, 110));
        row.AddComponent<HorizontalLayoutGroup>(h => { h.Spacing = 16; h.ChildAlignment = LayoutAlign.MiddleCenter; });
        return row.AddComponent<LevelGoalsWidget>(w =>
        {
            // The row starts empty: the widget gets one counter prefab for each kind of goal, and
            // the layout group centres what is added, 16 units apart.
            w.CollectBubblesGoalTemplate = Counter<CollectBubblesGoalWidget>("CollectBubblesGoal");
            w.CollectCollectablesGoalTemplate = Counter<CollectCollectablesGoalWidget>("CollectCollectablesGoal");
            w.CollectLeavesGoalTemplate = Counter<CollectLeavesGoalWidget>("CollectLeavesGoal");
            // Enum.GetValues returns values in ascending order, so with values running from 0
            // without gaps the list index equals the enum value. A gap would shift the sprites
            // after it.
            w.BubbleSprites = Enum.GetValues<ColorBubbleType>().Select(c => BubbleArt.ColorBubble((int)c)).ToList();
            w.CollectableSprites = Enum.GetValues<CollectableBubbleType>().Select(c => BubbleArt.Collectable((int)c)).ToList();
            w.LeafSprite = BoardArt.Leaf;
        });
    }

    static Prefab Counter<T>(string name) where T : LevelGoalWidget, new() => new(name, go =>
    {
        // A fully transparent image: it shows nothing but gives the counter a size of 120 by 100.
        go.AddComponent<UIImage>(i => { i.Size = new Vector2(120, 100); i.Color = Color.Clear; });
        var picture = UIKit.Image(go, "Picture").At(-22, 0).Size(76, 76).Raycast(false);
        var amount = UIKit.Text(go, "Amount", "").At(36, -2).Size(70, 70).FontSize(46).Outline(BubblePalette.Ink);
        // Takes the same place as the amount, x 36, so the tick can stand where the number was.
        // The widget holds both.
        var tick = UIKit.Image(go, "Tick", HudArt.Tick).At(36, 0).Size(56, 56).Raycast(false);
        go.AddComponent<T>(c => { c.Image = picture; c.Text = amount; c.TickImage = tick; });
    });

    static InGameBoostersWidget BoosterRow(GameObject bottom)
    {
        var row = new GameObject("Boosters", bottom, new Vector3(0, -865, 0));
        var widget = row.AddComponent<InGameBoostersWidget>(w => w.boosterSprites = Enumerable.Range(0, 4).Select(BoosterIcons.For).ToList());
        // Centres four buttons around the row's middle, 150 apart: x is -225, -75, 75 and 225.
        // Their place in the widget's list equals the booster kind and the index into
        // boosterSprites.
        for (int i = 0; i < 4; i++) widget.buttons.Add(BoosterButton(row, i, (i - 1.5f) * 150));
        return widget;
    }

    static InGameBoosterButton BoosterButton(GameObject row, int kind, float x)
    {
        // The clickable face is transparent and the visible layers lie on it with raycasts off, so
        // a press anywhere on them reaches the face.
        var face = UIKit.Button(row, "Booster" + kind).At(x, 0).Size(120, 120).Tint(Color.Clear);
        var normal = UIKit.Image(face.GameObject, "Normal", BoosterIcons.ButtonBackground).Size(120, 120).Raycast(false);
        var locked = UIKit.Image(face.GameObject, "Locked", BoosterIcons.LockedBackground).Size(120, 120).Raycast(false);
        var icon = UIKit.Image(face.GameObject, "Icon").Size(84, 84).Raycast(false);
        var more = UIKit.Image(face.GameObject, "More", BoosterIcons.More).At(42, 42).Size(50, 50).Raycast(false);
        // Shares its corner with the More picture, and the count is its child, so badge and number
        // move together. The button component gets the parts of both.
        var badge = UIKit.Image(face.GameObject, "Amount", BoosterIcons.AmountBadge).At(42, 42).Size(50, 50).Raycast(false);
        var count = UIKit.Text(badge.GameObject, "Count", "").Size(50, 50).FontSize(34).Outline(BubblePalette.Ink);
        var button = face.GameObject.AddComponent<InGameBoosterButton>(b =>
        {
            b.normalBackgroundImage = normal; b.lockedBackgroundImage = locked; b.boosterImage = icon; b.moreImage = more; b.amountImage = badge; b.amountText = count;
        });
        MenuButtons.Animated(face, button.OnButtonPressed);
        return button;
    }
}
