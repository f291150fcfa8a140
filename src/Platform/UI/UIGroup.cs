using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.UI;

/// <summary>Fades a panel as one: every image and text on this object and under it is drawn at Alpha times its
/// own opacity (groups inside groups multiply). With BlocksRaycasts off, nothing under it takes presses.</summary>
public sealed class UIGroup : Component
{
    float alpha = 1f;
    public bool BlocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of the enabled groups on this object and above it.</summary>
    public static float AlphaOf(Transform t)
    {
        float a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<UIGroup>();
            if (g != null && g.Enabled) a *= g.alpha;
        }
        return a;
    }
}
