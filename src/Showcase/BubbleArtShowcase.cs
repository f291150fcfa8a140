/*
 * Lays out sprites in world space and a mock game display on a canvas, then sets two puppets and a
 * music loop going. Build places the world part through World, with X turning a column and row
 * into a place on the staggered bubble grid, and leaves the canvas to BuildHud, which goes through
 * Ui. Sorting orders layer the world: the backdrop at -100, board and bubbles from 0 to 5,
 * characters and their props from 19 up.
 */
using EcoArcade.Module.Shared;
using System.Numerics;
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Sound;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Tweening;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Showcase;

/// <summary>A portrait sheet of every bubble-game picture over a level background, with both characters cycling
/// through their moves and the music playing (open it with --scene BubbleArtShowcase; --seed picks the level).</summary>
public static class BubbleArtShowcase
{
    public const string Name = "BubbleArtShowcase";
    const float Pitch = BubbleArt.Size * 0.91f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build()
    {
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.OrthographicSize = 6f; c.BackgroundColor = BubblePalette.Ink; });
        cam.Transform.Position = new Vector3(0, 0, -10);
        int level = Game.Random.Range(1, LevelBackgrounds.Count + 1);
        var back = World("Background", LevelBackgrounds.For(level), Vector2.Zero, -100);
        back.GameObject.AddComponent<ViewBackdrop>(v => { v.background = back; v.keepProportions = true; });

        var top = World("TopLine", BoardArt.TopLine, new Vector2(0, 5.1f), 0);
        // Stretches the line to the width of ten columns: dividing 10 * Pitch by the sprite's own
        // width gives the right x scale even if the art changes size.
        top.Transform.LocalScale = new Vector3(10 * Pitch / BoardArt.TopLine.Size.X, 1, 1);
        // Columns 0, 3, 6 and 9 get a leaf. The mouth is the leaf's child, so its position is a
        // small offset from the leaf, and order 3 draws it over the leaf's 2.
        for (int c = 0; c < 10; c += 3)
        {
            var leaf = World("Leaf", BoardArt.Leaf, new Vector2(X(c, 0), 5.42f), 2);
            World("Mouth", BoardArt.LeafMouth, new Vector2(0.02f, -0.1f), 3, leaf.GameObject);
        }
        World("Tears", BoardArt.LeafTears, new Vector2(X(9, 0), 5.2f), 3);

        // Indexed by row, cell and layer; a single picture is wrapped in an array of one so that
        // the loops below treat it like a Pair. The rows hold 10, 9, 10 and 9 cells, because odd
        // rows are shifted and a tenth cell there would stick out past the even ones.
        var rows = new List<Sprite[][]>
        {
            Enumerable.Range(0, 10).Select(BubbleArt.ColorBubble).Select(s => new[] { s }).ToArray(),
            new[] { Pair(1, 1), Pair(7, 1), Pair(0, 1), Pair(8, 1), Pair(3, 2), Pair(9, 2), new[] { BubbleArt.Blocker(0) }, new[] { BubbleArt.Blocker(1) }, new[] { BubbleArt.Blocker(2) } },
            new[] { BubbleArt.Blocker(3), BubbleArt.Booster(0), BubbleArt.Booster(1), BubbleArt.Booster(2), BubbleArt.PurchasableBooster(1), BubbleArt.PurchasableBooster(2), BubbleArt.PurchasableBooster(3), BubbleArt.Energy, BubbleArt.Collectable(0), BubbleArt.Collectable(1) }.Select(s => new[] { s }).ToArray(),
            new[] { BubbleArt.Collectable(2), BubbleArt.FallingCollectable(0), BubbleArt.FallingCollectable(1), BubbleArt.FallingCollectable(2), BubbleArt.ColorBubble(5), BubbleArt.ColorBubble(2), BubbleArt.ColorBubble(6), BubbleArt.ColorBubble(4), BubbleArt.ColorBubble(0) }.Select(s => new[] { s }).ToArray(),
        };
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < rows[r].Length; c++)
                for (int k = 0; k < rows[r][c].Length; k++)
                    World("Cell", rows[r][c][k], new Vector2(X(c, r), 4.75f - r * BubbleArt.Size * 0.85f), 1 + k);

        // The aim line starts just above the fox and climbs to the right in steps of about 0.32
        // units. Opacity grows by 0.2 a dot, so dot 0 is invisible and dots 5 to 8 are opaque.
        for (int i = 0; i < 9; i++)
            World("Dot", BoardArt.AimDot, new Vector2(-1.9f + i * 0.32f * 0.42f, -3.2f + i * 0.32f * 0.9f), 5).Color = Color.White.WithAlpha(MathF.Min(i * 0.2f, 1));

        var fox = LauncherArt.Rig.Build("Fox", null, 20);
        fox.Transform.Position = new Vector3(-1.9f, -3.9f, 0);
        World("Loaded", BubbleArt.ColorBubble(1), new Vector2(-1.9f, -3.35f), 30);
        var collector = CollectorArt.Rig.Build("Kiro", null, 20);
        collector.Transform.Position = new Vector3(1.5f, -4.8f, 0);
        World("Shadow", CollectorArt.Shadow, new Vector2(1.5f, -5.45f), 19);
        Cycle(fox, "Idle", "Shooting", "Idle", "Happy", "Sad");
        Cycle(collector, "Idle", "RunRight", "OilCollect", "RunLeft", "BadCollect");

        BuildHud();
        var sound = new GameObject("Music");
        sound.AddComponent<AudioSource>(a => { a.Clip = BubbleMusic.Loop; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.5f; });
    }

    /// <summary>
    /// The bubble must come first: the layer index sets the sorting order, 1 for the bubble and 2
    /// for the cover, so swapping them would draw the bubble over its cover.
    /// </summary>
    static Sprite[] Pair(int color, int cover) => new[] { BubbleArt.ColorBubble(color), BubbleArt.Cover(cover) };

    /// <summary>
    /// Centres the columns on x = 0: in row 0, columns 0 and 9 land at -4.5 and 4.5 pitches. Odd
    /// rows move right by half a pitch, so nine cells there run from -4 to 4 pitches and are
    /// centred too.
    /// </summary>
    static float X(int column, int row) => (column - 4.5f) * Pitch + (row % 2 == 1 ? Pitch / 2 : 0);

    /// <summary>
    /// Plays the next move every 1.6 s and wraps round the list by the modulo. The index is raised
    /// before it is used, so the first callback plays moves[1]; for the fox that is Shooting, and
    /// moves[0] first comes up at 8 s. Each call captures its own i, so the two puppets keep
    /// separate counts.
    /// </summary>
    static void Cycle(CharacterPuppet puppet, params string[] moves)
    {
        int i = 0;
        Tweens.Sequence().AppendInterval(1.6f).AppendCallback(() => puppet.Play(moves[++i % moves.Length])).SetLoops(-1);
    }

    static void BuildHud()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1080, 1920));
        Ui(canvas, HudArt.ScoreBar, new Vector2(-250, 900), HudArt.ScoreBar.Size);
        Ui(canvas, HudArt.ScoreBarFill, new Vector2(-250, 900), HudArt.ScoreBar.Size).FillAmount = 0.62f;
        Ui(canvas, HudArt.ScoreBarFill, new Vector2(-250, 900), HudArt.ScoreBar.Size).Fill = FillMethod.Horizontal;
        for (int s = 0; s < 3; s++) Ui(canvas, s < 2 ? HudArt.StarOn : HudArt.StarOff, new Vector2(-360 + s * 110, 900), new Vector2(70));
        Ui(canvas, HudArt.Heart, new Vector2(120, 900), new Vector2(70));
        Ui(canvas, HudArt.Coin, new Vector2(220, 900), new Vector2(64));
        Ui(canvas, HudArt.Tick, new Vector2(310, 900), new Vector2(56));
        Ui(canvas, HudArt.BubblesLeftBadge, new Vector2(-140, -620), new Vector2(110));
        Ui(canvas, HudArt.SwapIcon, new Vector2(-470, -760), new Vector2(110));
        Ui(canvas, HudArt.EnergyOrbFill, new Vector2(-470, -560), new Vector2(140)).Fill = FillMethod.Radial;
        Ui(canvas, HudArt.EnergyOrb, new Vector2(-470, -560), new Vector2(140));
        // Four buttons stand 130 units apart. The last has the locked background and gets no icon
        // here, because its half-transparent one is added at the end of the method; the second
        // shows More in place of the amount badge.
        for (int b = 0; b < 4; b++)
        {
            Ui(canvas, b == 3 ? BoosterIcons.LockedBackground : BoosterIcons.ButtonBackground, new Vector2(-300 + b * 130, -880), new Vector2(120));
            if (b < 3) Ui(canvas, BoosterIcons.For(b), new Vector2(-300 + b * 130, -880), new Vector2(88));
            Ui(canvas, b == 1 ? BoosterIcons.More : BoosterIcons.AmountBadge, new Vector2(-255 + b * 130, -835), new Vector2(40));
        }
        // The children are placed in full-size popup coordinates and the 0.5 scale shrinks them
        // together: the ribbon at y 480 shows 240 above the popup's centre, at canvas y 120.
        var popup = new GameObject("Popup", canvas, new Vector3(250, -120, 0));
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Ui(popup, PopupArt.Panel, Vector2.Zero, PopupArt.Panel.Size);
        Ui(popup, PopupArt.Ribbon, new Vector2(0, 480), PopupArt.Ribbon.Size);
        Ui(popup, PopupArt.CloseButton, new Vector2(400, 460), PopupArt.CloseButton.Size);
        Ui(popup, PopupArt.GreenButton, new Vector2(0, 100), PopupArt.GreenButton.Size);
        Ui(popup, PopupArt.BlueButton, new Vector2(0, -100), PopupArt.BlueButton.Size);
        Ui(popup, PopupArt.RedButton, new Vector2(0, -300), PopupArt.RedButton.Size);
        Ui(canvas, BoosterIcons.For(3), new Vector2(-300 + 3 * 130, -880), new Vector2(88)).Color = Color.White.WithAlpha(0.5f);
    }

    static SpriteRenderer World(string name, Sprite sprite, Vector2 at, int order, GameObject? parent = null)
    {
        var go = new GameObject(name, parent, new Vector3(at, 0));
        return go.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
    }

    static UIImage Ui(GameObject parent, Sprite sprite, Vector2 at, Vector2 size)
    {
        var go = new GameObject(sprite.Name, parent, new Vector3(at, 0));
        return go.AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = size; i.RaycastTarget = false; });
    }
}
