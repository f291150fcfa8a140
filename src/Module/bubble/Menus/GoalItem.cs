namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>One goal as the goals popup shows it: its picture and its amount.</summary>
public sealed class GoalItem : Component
{
    public UIImage Image;
    public UIText Text;
}
