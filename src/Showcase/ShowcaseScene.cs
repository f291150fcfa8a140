/*
 * Fills one scene with solids, flat sprites, a canvas and sound, and leaves tweens and components
 * to keep it moving. Solid and Ui make the plain objects, and Build adds what they show. Two
 * cameras share the window: the perspective one lays down the background and the solids, and the
 * orthographic one draws over them. The sprites and clips are static fields that the scene's
 * objects share, and the clips are synthesised by callbacks that receive the sample rate.
 */
using System.Numerics;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Tweening;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Showcase;

/// <summary>
/// A landscape check of the window's drawing (open it with --scene DesktopShowcase): lit solids through a perspective
/// camera, sprites, sparks and a bolt through an orthographic one, and a UI with accented text and fills.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "DesktopShowcase";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build()
    {
        Game.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>(c => { c.Orthographic = false; c.FieldOfView = 50; c.BackgroundColor = Color.Hex("#1B2B34"); });
        eye.Transform.Position = new Vector3(0, 3.2f, -7.5f);
        eye.Transform.LookAt(new Vector3(0, 0.4f, 0));
        Solid("Ground", PrimitiveMesh.Plane, new Vector3(0, 0, 0), new Vector3(9, 1, 6), Color.Hex("#3F6E4E"));
        // The y of each solid above the ground is half its y scale, 0.6 for 1.2 here, which rests
        // a mesh of unit height on the ground at y 0. Change the two together, or the solid sinks
        // or floats.
        var cube = Solid("Cube", PrimitiveMesh.Cube, new Vector3(-1.8f, 0.6f, 0.5f), new Vector3(1.2f, 1.2f, 1.2f), Color.Hex("#E9B44C"));
        // 360 degrees looks the same as 0, so the restart of the loop does not show; the linear
        // ease keeps the speed equal on both sides of that seam.
        Tweens.Float(0, 360, 6f, a => cube.Transform.EulerAngles = new Vector3(0, a, 0), cube.Transform).SetEase(Ease.Linear).SetLoops(-1);
        Solid("Sphere", PrimitiveMesh.Sphere, new Vector3(0.4f, 0.7f, -0.2f), new Vector3(1.4f, 1.4f, 1.4f), Color.Hex("#4C9BE9"));
        Solid("Pillar", PrimitiveMesh.Cylinder, new Vector3(2.4f, 0.75f, 1.2f), new Vector3(0.8f, 1.5f, 0.8f), Color.Hex("#D1495B"));
        // Further along +z must look further away: the mirror check for the right-handed renderer.
        Solid("Far", PrimitiveMesh.Cube, new Vector3(-3.2f, 0.3f, 2.5f), new Vector3(0.6f, 0.6f, 0.6f), Color.Hex("#9B5DE5"));

        var flat = new GameObject("Overlay Camera");
        // Depth 1 makes this camera draw after the main one, and with ClearBackground off it keeps
        // the picture already there. Clearing here would wipe out the solids.
        flat.AddComponent<Camera>(c => { c.OrthographicSize = 5; c.ClearBackground = false; c.Depth = 1; });
        flat.Transform.Position = new Vector3(0, 0, -10);
        for (int i = 0; i < 5; i++)
        {
            var ball = new GameObject("Ball" + i);
            ball.Transform.Position = new Vector3(-7.5f + i * 0.9f, -3.8f, 0);
            ball.AddComponent<SpriteRenderer>(r => { r.Sprite = Ball; r.Color = Color.Lerp(Color.Hex("#F25F5C"), Color.Hex("#70C1B3"), i / 4f); r.SortingOrder = i; });
        }
        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(6.5f, -3.2f, 0);
        // The last two hex digits are the alpha, so 00 makes the sparks fade out fully as they
        // turn to the end colour.
        sparks.AddComponent<ParticleEmitter>(p => { p.StartColor = Color.Hex("#FFE066"); p.EndColor = Color.Hex("#FF6B6B00"); p.Rate = 40; p.Looping = true; p.StartSize = 0.35f; p.Speed = 2.5f; });
        var bolt = new GameObject("Bolt");
        bolt.AddComponent<LightningLine>(l => { l.Duration = 0; l.StartPoint = new Vector3(3.5f, 4.2f, 0); l.EndPoint = new Vector3(7.5f, 1.2f, 0); });

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1920, 1080));
        var panel = Ui("Panel", canvas, new Vector2(-520, 330));
        panel.AddComponent<UIImage>(i => { i.Sprite = Panel; i.Size = new Vector2(820, 300); i.Color = Color.White.WithAlpha(0.92f); });
        Ui("Title", panel, new Vector2(0, 0)).AddComponent<UIText>(t =>
        {
            t.Text = "Perché è così? “Sì” – l’ultimo… 5 €, però più città: àèéìòù ÀÈÉÌÒÙ";
            t.FontSize = 54; t.Size = new Vector2(760, 260); t.Color = Color.Hex("#12343B");
        });
        var dial = Ui("Dial", canvas, new Vector2(700, 320));
        // A faint full ring, with alpha 40 hex or about a quarter, serves as the track. DialFill
        // is its child with the same sprite and size, so the coloured arc lies exactly over it.
        dial.AddComponent<UIImage>(i => { i.Sprite = Ring; i.Size = new Vector2(260, 260); i.Color = Color.Hex("#FFFFFF40"); });
        var dialFill = Ui("DialFill", dial, Vector2.Zero).AddComponent<UIImage>(i =>
        {
            i.Sprite = Ring; i.Size = new Vector2(260, 260); i.Color = Color.Hex("#70C1B3"); i.Fill = FillMethod.Radial; i.FillAmount = 0.62f;
        });
        Ui("DialText", dial, Vector2.Zero).AddComponent<UIText>(t => { t.Text = "62%"; t.FontSize = 64; t.Size = new Vector2(240, 100); t.OutlineColor = Color.Hex("#12343B"); });
        var bar = Ui("Bar", canvas, new Vector2(700, 80));
        bar.AddComponent<UIImage>(i => { i.Sprite = Panel; i.Size = new Vector2(400, 44); i.Color = Color.Hex("#FFFFFF40"); });
        // The fill has the full size of the bar, and FillAmount decides how much is drawn: 0.4 of
        // 400 units shows 160. The size therefore has to match the bar's, or the share would be
        // wrong.
        Ui("BarFill", bar, Vector2.Zero).AddComponent<UIImage>(i => { i.Sprite = Panel; i.Size = new Vector2(400, 44); i.Color = Color.Hex("#E9B44C"); i.Fill = FillMethod.Horizontal; i.FillAmount = 0.4f; });
        var button = Ui("Button", canvas, new Vector2(700, -120));
        button.AddComponent<UIImage>(i => { i.Sprite = Panel; i.Size = new Vector2(420, 130); i.Color = Color.Hex("#D1495B"); });
        button.AddComponent<UIButton>();
        Ui("Label", button, Vector2.Zero).AddComponent<UIText>(t => { t.Text = "Gioca ancora"; t.FontSize = 56; t.Size = new Vector2(400, 110); t.ShadowColor = Color.Black.WithAlpha(0.4f); });
        // Starts from the 0.62 that the dial was built with, so there is no jump at the start.
        // Yoyo runs the fill up to 1 and back, 1.5 s each way.
        Tweens.Float(0.62f, 1f, 1.5f, v => dialFill.FillAmount = v, dialFill).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var sound = new GameObject("Sound");
        sound.AddComponent<AudioSource>(a => { a.Clip = Music; a.Loop = true; a.PlayOnAwake = true; a.Volume = 0.5f; });
        // The chime must sit on the same object as the AudioSource, because it looks the source up
        // there on each beat and stays silent when it finds none. The beat defaults to 0.25 s, the
        // same step as the notes of Music.
        sound.AddComponent<ShowcaseChime>(c => c.Clip = Blip);
    }

    /// <summary>
    /// Eight notes start 0.25 s apart, which fills the 2 s of the clip; at 0.3 s long, one overlaps
    /// the next by 0.05 s and leaves no gap. The length is given both to the clip and to the
    /// buffer, so change the two together, and the number of notes with them.
    /// </summary>
    static readonly AudioClip Music = new("showcase-music", 2f, rate =>
    {
        var b = SoundSynth.Buffer(rate, 2f);
        int[] notes = { -9, -5, -2, 3, -2, -5, -9, -12 };
        for (int i = 0; i < notes.Length; i++)
            SoundSynth.Tone(b, rate, i * 0.25f, 0.3f, SoundSynth.Note(notes[i]), SoundSynth.Note(notes[i]), SoundSynth.Wave.Triangle, 0.35f);
        return SoundSynth.Limit(b);
    });

    /// <summary>
    /// The pitch falls from 1200 to 700 within 0.12 s. That is shorter than the chime's default
    /// beat, so one blip is over before the next begins and overlaps only the music.
    /// </summary>
    static readonly AudioClip Blip = new("showcase-blip", 0.12f, rate =>
    {
        var b = SoundSynth.Buffer(rate, 0.12f);
        SoundSynth.Tone(b, rate, 0, 0.12f, 1200, 700, SoundSynth.Wave.Square, 0.3f);
        return SoundSynth.Limit(b);
    });

    static GameObject Solid(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.Color = color; });
        return go;
    }

    /// <summary>
    /// The position is relative to the parent, which is why a fill or label at zero sits in the
    /// middle of its dial, bar or button and moves along with it.
    /// </summary>
    static GameObject Ui(string name, GameObject parent, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    static readonly Sprite Ball = new("showcase-ball", new Vector2(0.8f, 0.8f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Paint.Radial(Color.White, Color.Hex("#9A9A9A"), new Vector2(-0.3f, 0.35f), 1.5f), Color.Hex("#1B2B34"), 0.07f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.36f, 0.2f), new Vector2(-0.28f, 0.5f)), Color.White.WithAlpha(0.75f), Softness: 0.12f),
    });

    /// <summary>
    /// Plain white, so that the colour set on each image decides how it looks: the same sprite
    /// serves as the title panel, the bar, its fill and the red button.
    /// </summary>
    static readonly Sprite Panel = new("showcase-panel", new Vector2(4, 1.5f), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.98f, 0.96f), 0.25f), Paint.Solid(Color.White)),
    }, 256);

    static readonly Sprite Ring = new("showcase-ring", new Vector2(1, 1), new[]
    {
        new SpriteLayer(Shape.Ring(0.8f, 0.18f), Paint.Solid(Color.White)),
    }, 256);
}
