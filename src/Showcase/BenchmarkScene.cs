/*
 * Builds a small fixed scene with no game logic: a camera, a canvas with one title, and eight
 * sprites that tweens keep moving. Register only stores Build under the scene's name, and the
 * objects are made when that scene is opened. The eight renderers share the one static Ball sprite
 * and differ in tint, place and tween delay.
 */
using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Tweening;

namespace EcoArcade.Showcase;

/// <summary>The game-side twin of bench/BareRaylib (open it with --scene BenchmarkTitle): a title and eight bouncing
/// balls drawn through the whole runtime, so the two programs' costs compare like for like.</summary>
public static class BenchmarkScene
{
    public const string Name = "BenchmarkTitle";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = Color.Hex("#12343B"); c.OrthographicSize = 5; });
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        new GameObject("Title", canvas).AddComponent<UIText>(t =>
        {
            t.Text = "EcoArcade"; t.FontSize = 140; t.Size = new Vector2(1000, 200); t.Color = Color.Hex("#F4E9CD");
        });
        for (int i = 0; i < 8; i++)
        {
            var ball = new GameObject("Ball" + i);
            ball.Transform.LocalPosition = new Vector3(-2.6f + i * 0.75f, -2f, 0);
            ball.AddComponent<SpriteRenderer>(r => { r.Sprite = Ball; r.Color = Color.Lerp(Color.Hex("#77ACA2"), Color.Hex("#E9B44C"), i / 7f); });
            // A leg takes 0.8 s and Yoyo plays it back, so a ball goes from y -2 to -1.4 and home
            // again in 1.6 s. The delays run from 0 to 0.7 s, which turns eight equal bounces into
            // a wave.
            Tweens.MoveBy(ball.Transform, new Vector3(0, 0.6f, 0), 0.8f).SetDelay(i * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    static readonly Sprite Ball = new("benchmark-ball", new Vector2(0.6f, 0.6f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Paint.Radial(Color.White, Color.Hex("#BBBBBB"), new Vector2(-0.3f, 0.35f), 1.6f), Color.Hex("#333333"), 0.08f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.35f, 0.22f), new Vector2(-0.3f, 0.45f)), Color.White.WithAlpha(0.7f), Softness: 0.15f),
    });
}
