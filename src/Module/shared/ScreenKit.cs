using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Shared;

/// <summary>The pieces every portrait screen of the playthrough is made of.</summary>
public static class ScreenKit
{
    /// <summary>A camera, a 1080 x 1920 canvas and the soft background over all of the window; returns the canvas object.</summary>
    public static GameObject PortraitScreen(Sprite background)
    {
        MainCamera();
        var canvas = PortraitCanvas();
        UIKit.Image(canvas, "Background", background).Raycast(false).Stretch();
        return canvas;
    }

    /// <summary>A portrait screen whose background lies in the world, under a layer for world decorations laid
    /// out in canvas units; the canvas on top keeps the texts over both.</summary>
    public static (GameObject Canvas, GameObject Decorations) DecoratedScreen(Sprite background)
    {
        MainCamera();
        var back = new GameObject("Background", null, new Vector3(0, 0, 5)).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = background;
            r.SortingOrder = -100;
        });
        back.GameObject.AddComponent<ViewBackdrop>(v => v.background = back);
        var canvas = PortraitCanvas();
        var layer = new GameObject("Decorations");
        layer.AddComponent<CanvasLayer>(l => l.canvas = canvas.GetComponent<Canvas>());
        return (canvas, layer);
    }

    static void MainCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = Palette.Night; c.OrthographicSize = 5; });
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
    }

    static GameObject PortraitCanvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1080, 1920));
        return canvas;
    }

    /// <summary>Leaves drifting at the edges of the screen, swaying slowly.</summary>
    public static void Leaves(GameObject canvas, int seed)
    {
        var places = new[] { new Vector2(-470, 860), new Vector2(480, 700), new Vector2(-500, -780), new Vector2(470, -900) };
        for (int i = 0; i < places.Length; i++)
        {
            float turn = (i * 97 + seed * 31) % 360;
            var leaf = UIKit.Image(canvas, "Leaf" + i, UiArt.Leaf).At(places[i]).Size(150, 150)
                .Raycast(false).Tint(Color.White.WithAlpha(0.55f)).Turn(turn - 8);
            Tweens.Rotate(leaf.Transform, turn + 8, 2.4f + i * 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A source for the screen's short sounds; they ring out over the scene that comes after it.</summary>
    public static AudioSource Sounds(GameObject canvas) => canvas.AddComponent<AudioSource>(a => a.RingsOut = true);
}
