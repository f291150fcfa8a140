using EcoArcade.Module.Flow;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Fades the whole screen to a colour, then loads a scene: <see cref="Scene"/>, or without one the
/// playthrough's next. The fade runs on real time, so it also ends in a paused game.</summary>
public sealed class ScreenTransition : Component
{
    public string Scene;
    public float Duration = 0.5f;
    public Color Color = Color.Black;
    public UIImage fade;

    public bool IsRunning => fade != null;

    public void PerformTransition()
    {
        if (IsRunning) return;
        var root = new GameObject("ScreenTransition");
        root.AddComponent<Canvas>(c => c.SortingOrder = short.MaxValue);
        fade = UIKit.Image(root, "Fade").Stretch().Tint(Color.WithAlpha(0)).Raycast(true);
        var target = Scene;
        Tweens.Fade(fade, 1, Duration).SetEase(Ease.Linear).SetUnscaled().OnComplete(() => Game.Scenes.Load(target ?? Route.After(SceneNames.Bubble)));
    }
}
