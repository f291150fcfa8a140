using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Snake;

/// <summary>The pause screen over the whole snake screen, reached from the HUD's pause button.</summary>
internal static class SnukePauseBuilder
{
    internal static PauseManager Build(GameObject canvas, UIButton pauseButton, PauseButton pauseIcon)
    {
        var manager = PauseScreenBuilder.Build<SnakePause>(canvas, pauseButton);
        // A pause from the button swapped its icon; continuing puts it back (a pause on losing focus did not).
        manager.ScreenPause.Transform.Find("Card/Continue")!.GameObject.GetComponent<UIButton>()!.Clicked += () => { if (!pauseIcon.pauseActive) pauseIcon.OnPause(); };
        return manager;
    }
}
