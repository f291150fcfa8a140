using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A popup of the bubble screen; it knows the screen that opened it.</summary>
public abstract class BubblePopup : Component
{
    public BaseScreen ParentScreen;

    public void Close() => ParentScreen?.CloseCurrentPopup();
}
