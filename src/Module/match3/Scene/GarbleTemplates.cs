/*
 * Describes every object the match-three board creates during play as a Prefab: a name plus a
 * builder that adds components to an empty object. The constructor makes them all once, from the
 * board's piece value and the streak label's place. Most builders are static; those for dots and
 * the streak label read this instance's fields, so those fields must be set before a copy is
 * built. Effects that can be shown more than once put their starting state and tweens in OnShow,
 * not in the builder's body. Sorting orders are one shared scale, from tiles at -5 up to score
 * popups at 50.
 */
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Match3;

/// <summary>The match-three scene's object templates: dots, markers, effects, popups and the streak label.</summary>
public sealed class GarbleTemplates
{
    /// <summary>The six kinds in play: colours far apart, each with its own symbol.</summary>
    public static readonly string[] Kinds = { "Red Dot", "Blue Dot", "Green Dot", "Yellow Dot", "Orange Dot", "Indigo Dot" };

    /// <summary>
    /// Same order as Kinds: the prefab at index i is built from, named after and tagged with
    /// Kinds[i].
    /// </summary>
    public readonly Prefab[] Dots;
    public readonly Prefab Tile, RowArrow, ColumnArrow, ColorBomb, AreaMarker;
    public readonly Prefab Projectile, Beam, Bolt, AreaEffect, Burst, ScorePopup, Hint, StreakLabel;
    public readonly KeptCopies ScorePopups;

    /// <summary>Where the next streak label shows, in canvas units; moves when the view is re-framed.</summary>
    public Vector2 StreakAt;

    public GarbleTemplates(int basePieceValue, Vector2 streakAt)
    {
        StreakAt = streakAt;
        // At -5 the tile lies over the board frame, which is at -10, and under the dots, which are
        // at 10.
        Tile = new Prefab("Tile", go =>
        {
            go.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Tile; r.SortingOrder = -5; });
            go.AddComponent<BackgroundTile>(t => t.hitPoints = 1);
        });
        RowArrow = Marker("Row Arrow", DotArt.RowArrow, go => go.AddComponent<RowBombManager>());
        ColumnArrow = Marker("Column Arrow", DotArt.ColumnArrow, go => go.AddComponent<ColumnBombManager>());
        ColorBomb = Marker("Color Bomb", DotArt.ColorBomb, go =>
        {
            go.AddComponent<ColorDotManager>();
            // Linear easing keeps the speed even where one four-second turn meets the next; an
            // eased turn would slow down at each seam. The breathing tween from Marker changes
            // only the scale, so both run together on one transform.
            Tweens.RotateBy(go.Transform, -360, 4f).SetEase(Ease.Linear).SetLoops(-1);
        });
        AreaMarker = Marker("Area Marker", DotArt.AreaMarker, go => go.AddComponent<AdjacentManager>());
        // The text is filled in once, here, so each popup copy starts out reading the base piece
        // value, 20 in this scene.
        ScorePopup = MakeScorePopup(TextTable.Fill(Texts.Now.PlusPoints, basePieceValue));
        // Must follow the line above, because KeptCopies is handed the popup prefab itself and not
        // a builder that looks it up later.
        ScorePopups = new KeptCopies(ScorePopup);
        // ToArray runs MakeDot for all six kinds now, which is what asks DotArt for their sprites
        // during construction.
        Dots = Kinds.Select(MakeDot).ToArray();
        Projectile = MakeProjectile();
        Beam = new Prefab("Bomb Beam", go =>
        {
            var light = go.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Beam; r.SortingOrder = 33; });
            // Holds full brightness for 0.1 s, then fades for 0.35 s, so the beam is invisible
            // 0.45 s after it shows.
            OnShow(go, () => FadeOut(light, 0.35f, 0.1f));
            go.AddComponent<DestroyEffectScript>();
        });
        Bolt = new Prefab("Color Bolt", go =>
        {
            go.AddComponent<LightningLine>(l =>
            {
                l.Color = GarblePalette.Bolt; l.Width = 0.07f; l.Jitter = 0.22f; l.Segments = 12; l.Duration = 0.55f; l.SortingOrder = 40;
            });
            go.AddComponent<DestroyEffectScript>();
        });
        AreaEffect = MakeAreaEffect();
        Burst = MakeBurst();
        Hint = MakeHint();
        StreakLabel = MakeStreakLabel();
    }

    Prefab MakeDot(string kind)
    {
        // Made with the templates rather than with the first dot: the window paints it while the scene is built.
        var sprite = DotArt.For(kind);
        return new(kind, go =>
        {
            go.Tag = kind;
            go.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = 10; });
            // Cells are one unit apart, so circles of radius 0.5 on neighbouring dots touch but do
            // not overlap, and a press lands on one dot at most.
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            go.AddComponent<DotReveal>();
            go.AddComponent<Dot>(d =>
            {
                // These fields are read when a dot is built, not when its prefab is made, so each
                // dot gets the markers the constructor stored.
                d.rowArrow = RowArrow; d.columnArrow = ColumnArrow; d.colorBomb = ColorBomb; d.adjacentMarker = AreaMarker;
                d.scorePopups = ScorePopups;
            });
        });
    }

    /// <summary>A bomb's marker: drawn over its dot, gently breathing.</summary>
    static Prefab Marker(string name, Sprite sprite, Action<GameObject> behaviour) => new(name, go =>
    {
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = 12; });
        // Grows to 1.1 in half a second and shrinks back in the next, for as long as the marker
        // exists. Order 12 above keeps it just over its dot's 10.
        Tweens.Scale(go.Transform, 1.1f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        behaviour(go);
    });

    static Prefab MakeScorePopup(string text) => new("Score Popup", go =>
    {
        go.AddComponent<ScoreController>(s => { s.lighten = 0.45f; s.maxPerFrame = 12; s.stagger = 0.3f; });
        // The words sit on a child so that the rise and the scaling move only them, while the
        // popup's root stays where it was put.
        var label = new GameObject("Text", go, new Vector3(0, 0.1f, 0));
        var words = label.AddComponent<WorldText>(w => { w.Text = text; w.Size = 0.46f; w.OutlineColor = GarblePalette.Outline; w.SortingOrder = 50; });
        label.AddComponent<ClipPlayer>(p => p.DefaultClip = PopupRise);
        go.AddComponent<FloatingLabel>(f => { f.text = words; f.rise = 0.85f; f.fullScale = 1.2f; });
        // An earlier showing leaves the words transparent, raised and scaled, so colour, outline,
        // place and size are all put back before the new fade is set. The fade waits 0.85 s and
        // lasts 0.15 s, ending at the 1 s that ScoreController allows the popup.
        OnShow(go, () =>
        {
            words.Color = Color.White;
            words.OutlineColor = GarblePalette.Outline;
            label.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
            label.Transform.LocalScale = Vector3.One;
            // Whole until the end: a label fading over new dots reads as a grey ghost.
            Tweens.Fade(words, 0, 0.15f).SetDelay(0.85f).SetEase(Ease.Linear);
        });
    });

    /// <summary>What a copy starts each time it shows, so that a kept copy plays as a new one.</summary>
    static void OnShow(GameObject go, Action replay) => go.AddComponent<ReplayOnShow>(r => r.Replay = replay);

    /// <summary>
    /// White comes first because a previous fade left the alpha at 0, and fading from there would
    /// show nothing. The sprite is gone after delay plus duration.
    /// </summary>
    static void FadeOut(SpriteRenderer sprite, float duration, float delay)
    {
        sprite.Color = Color.White;
        Tweens.Fade(sprite, 0, duration).SetDelay(delay);
    }

    /// <summary>
    /// The height keys are local positions, so the first one, 0.1, has to match the label's resting
    /// height or the words would jump. They climb 0.85 to 0.95, the same rise FloatingLabel is
    /// given, and the scale peaks at its fullScale of 1.2 before settling at 1.
    /// </summary>
    static readonly AnimationClip PopupRise = new AnimationClip("popup-rise")
        .Add(AnimatedProperty.LocalPositionY, new AnimationCurve((0, 0.1f), (0.9f, 0.95f)))
        .Add(AnimatedProperty.LocalScaleX, new AnimationCurve((0, 0.5f), (0.12f, 1.2f), (0.3f, 1f)))
        .Add(AnimatedProperty.LocalScaleY, new AnimationCurve((0, 0.5f), (0.12f, 1.2f), (0.3f, 1f)));

    static Prefab MakeProjectile() => new("Projectile", go =>
    {
        go.AddComponent<ProjectileAnim>();
        var glow = go.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Orb; r.SortingOrder = 30; });
        // The trail has no opening burst: it emits for 0.25 s, and its last particles live 0.35 s
        // more, so it ends at about 0.6 s, just before the glow finishes fading at 0.7 s.
        go.AddComponent<ParticleEmitter>(p =>
        {
            p.StartColor = Color.Hex("#DFF8FF"); p.EndColor = Color.Hex("#4FB3FF00"); p.Burst = 0; p.Rate = 400; p.Duration = 0.25f;
            p.Lifetime = 0.35f; p.Speed = 0.3f; p.Gravity = Vector3.Zero; p.StartSize = 0.3f; p.SortingOrder = 29;
        });
        OnShow(go, () => FadeOut(glow, 0.5f, 0.2f));
    });

    static Prefab MakeAreaEffect() => new("Area Effect", go =>
    {
        go.AddComponent<AdjacentEffectScript>();
        var ring = new GameObject("Shockwave", go);
        var sprite = ring.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Shockwave; r.SortingOrder = 35; });
        var flash = new GameObject("Flash", go);
        var flashSprite = flash.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.Flash; r.SortingOrder = 34; });
        // Set once in the builder because nothing animates the flash's size; the ring's scale is
        // changed by a tween and so is reset on each show.
        flash.Transform.LocalScale = new Vector3(2.6f);
        OnShow(go, () =>
        {
            ring.Transform.LocalScale = new Vector3(0.4f);
            // The ring reaches full size at 0.45 s and its fade ends at 0.5 s, so it is still
            // growing while it disappears.
            Tweens.Scale(ring.Transform, 3.4f, 0.45f).SetEase(Ease.OutCubic);
            FadeOut(sprite, 0.4f, 0.1f);
            FadeOut(flashSprite, 0.3f, 0);
        });
        go.AddComponent<ParticleEmitter>(p =>
        {
            p.StartColor = GarblePalette.Spark; p.EndColor = GarblePalette.Gold.WithAlpha(0); p.Burst = 36; p.Speed = 5f;
            p.Lifetime = 0.55f; p.StartSize = 0.16f; p.Gravity = new Vector3(0, -3, 0); p.SortingOrder = 36;
        });
    });

    /// <summary>
    /// Two emitters on separate children give one burst two motions: 14 small sparks thrown fast
    /// and pulled down, and 6 large puffs that drift and shrink from 0.55 to 0.1 without gravity.
    /// </summary>
    static Prefab MakeBurst() => new("Destroy Burst", go =>
    {
        go.AddComponent<DestroyEffectManager>();
        new GameObject("Sparks", go).AddComponent<ParticleEmitter>(p =>
        {
            p.Burst = 14; p.Speed = 3.4f; p.Lifetime = 0.45f; p.StartSize = 0.15f; p.Gravity = new Vector3(0, -6, 0);
            p.EndColor = Color.White.WithAlpha(0); p.SortingOrder = 26;
        });
        new GameObject("Puff", go).AddComponent<ParticleEmitter>(p =>
        {
            p.Burst = 6; p.Speed = 0.9f; p.Lifetime = 0.35f; p.StartSize = 0.55f; p.EndSize = 0.1f; p.Gravity = Vector3.Zero;
            p.EndColor = Color.White.WithAlpha(0); p.SortingOrder = 25;
        });
    });

    /// <summary>
    /// Scale and fade share one duration and easing, so the ring is faintest exactly when it is
    /// widest. Both tweens and the emitter loop without end, so the hint lasts until its object is
    /// removed or switched off.
    /// </summary>
    static Prefab MakeHint() => new("Hint", go =>
    {
        var ring = go.AddComponent<SpriteRenderer>(r => { r.Sprite = GarbleArt.HintRing; r.SortingOrder = 20; });
        Tweens.Scale(go.Transform, 1.15f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.Fade(ring, 0.55f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        go.AddComponent<ParticleEmitter>(p =>
        {
            p.StartColor = GarblePalette.Spark; p.EndColor = GarblePalette.Gold.WithAlpha(0); p.Burst = 0; p.Rate = 14;
            p.Looping = true; p.Speed = 0.7f; p.Lifetime = 0.7f; p.StartSize = 0.12f; p.Gravity = new Vector3(0, 0.6f, 0);
            p.SortingOrder = 21;
        });
    });

    /// <summary>
    /// StreakAt is read while a label is being built, so moving it affects labels made afterwards.
    /// The tag is what ScoremanagerGarble searches for when it clears old labels, and the text "2"
    /// is only a start that createStreakTxt replaces.
    /// </summary>
    Prefab MakeStreakLabel() => new("Streak Label", go =>
    {
        go.Tag = "StreakTxt";
        go.Transform.Position = new Vector3(StreakAt, 0);
        UIText text = UIKit.TextOn(go, TextTable.Fill(Texts.Now.Times, 2)).FontSize(170).Size(600, 220).Outline(GarblePalette.Outline).Shadow(Color.Black.WithAlpha(0.5f));
        go.AddComponent<StreakManager>();
        var tr = go.Transform;
        // The state names must match the strings played elsewhere: ScoremanagerGarble plays the
        // show state, and StreakManager plays the colour state at 0.2 s and the hide state at 1 s.
        // Hiding takes 0.35 s and only makes the text transparent; the object stays until a later
        // label clears it.
        go.AddComponent<Animator>()
            .OnState("ShowStreakTxt", () =>
            {
                tr.LocalScale = new Vector3(0.2f);
                Tweens.Scale(tr, 1f, 0.3f).SetEase(Ease.OutBack);
            })
            .OnState("ChangeColorTxt", () => Tweens.ColorTo(text, GarblePalette.Gold, 0.3f))
            .OnState("HideStreakTxt", () =>
            {
                Tweens.Fade(text, 0, 0.35f);
                Tweens.MoveBy(tr, new Vector3(0, 90, 0), 0.35f).SetEase(Ease.InQuad);
            });
    });
}
