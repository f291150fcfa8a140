/*
 * Builds a simple scene in one call: a camera, a canvas with the title, and a row of eight balls
 * bobbing in world space below the centre. The balls share one static sprite and differ only in
 * tint, place and tween delay, and the tweens then run without further code.
 */
namespace EcoArcade.Module.Scenes;

/// <summary>A title card shown until the launcher exists.</summary>
public static class PlaceholderTitleScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = Color.Hex("#12343B"); c.OrthographicSize = 5; });
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = new GameObject("Title", canvas);
        title.AddComponent<UIText>(t => { t.Text = "EcoArcade"; t.FontSize = 140; t.Size = new Vector2(1000, 200); t.Color = Color.Hex("#F4E9CD"); });
        for (int i = 0; i < 8; i++)
        {
            var ball = new GameObject("Ball" + i);
            // Centres run from x = -2.6 to 2.65, which keeps the row nearly centred.
            ball.Transform.LocalPosition = new Vector3(-2.6f + i * 0.75f, -2f, 0);
            // Dividing by 7f, the last index, makes the blend reach both end colours.
            ball.AddComponent<SpriteRenderer>(r => { r.Sprite = Ball; r.Color = Color.Lerp(Color.Hex("#77ACA2"), Color.Hex("#E9B44C"), i / 7f); });
            // Each ball starts 0.1 s after the one before, making a wave; -1 repeats the rise and
            // return endlessly.
            Tweens.MoveBy(ball.Transform, new Vector3(0, 0.6f, 0), 0.8f).SetDelay(i * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    static readonly Sprite Ball = new("placeholder-ball", new Vector2(0.6f, 0.6f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Paint.Radial(Color.White, Color.Hex("#BBBBBB"), new Vector2(-0.3f, 0.3f), 1.6f), Color.Hex("#333333"), 0.08f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.35f, 0.22f), new Vector2(-0.3f, 0.45f)), Color.White.WithAlpha(0.7f), Softness: 0.15f),
    });
}
