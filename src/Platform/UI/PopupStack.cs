using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Tweening;

namespace EcoArcade.Platform.UI;

/// <summary>Popups over a screen, newest on top. Each opens over a full-screen dimming panel that fades in and
/// takes every press meant for what lies below; the popup grows in and fades in. Closing the top one plays that
/// backwards, then removes it. Animations run on unscaled time, so they play while the game is paused.
/// Put the stack last on its canvas, so its popups draw over the rest.</summary>
public sealed class PopupStack : Component
{
    public Color DimColor = new(0, 0, 0, 0.6f);
    public float OpenSeconds = 0.3f, CloseSeconds = 0.2f;
    /// <summary>The popup's scale when it starts to open and when it has closed.</summary>
    public float SmallScale = 0.8f;
    /// <summary>A popup over another dims by this share of <see cref="DimColor"/>: the one below is already dimmed,
    /// and a full second dimming would leave the screen nearly black.</summary>
    public float StackedDimShare = 1f / 3;

    readonly List<GameObject> open = new();

    public int Count => open.Count;
    /// <summary>The popup on top (the object made from the template), or null.</summary>
    public GameObject? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>Makes the template's popup and opens it above any others.</summary>
    public GameObject Open(Prefab popup)
    {
        var layer = NewLayer(popup.Name);
        return Show(layer, popup.Instantiate(layer.Transform));
    }

    /// <summary>Opens a popup already built (moved under the stack).</summary>
    public GameObject Open(GameObject popup)
    {
        var layer = NewLayer(popup.Name);
        popup.Transform.SetParent(layer.Transform, false);
        return Show(layer, popup);
    }

    /// <summary>Closes the top popup; false when none is open.</summary>
    public bool CloseTop()
    {
        if (open.Count == 0) return false;
        var popup = open[^1];
        open.RemoveAt(open.Count - 1);
        var layer = popup.Transform.Parent?.GameObject;
        if (!popup.IsAlive || layer == null) return true;
        var group = GroupOf(popup);
        // The dimming panel goes on taking presses until the popup is gone.
        group.BlocksRaycasts = false;
        Tweens.Kill(group);
        Tweens.Kill(popup.Transform);
        Tweens.Fade(group, 0, CloseSeconds).SetEase(Ease.InQuad).SetUnscaled();
        Tweens.Scale(popup.Transform, SmallScale, CloseSeconds).SetEase(Ease.InBack).SetUnscaled();
        var dim = layer.Transform.GetChild(0).GameObject.GetComponent<UIGroup>()!;
        Tweens.Kill(dim);
        Tweens.Fade(dim, 0, CloseSeconds).SetEase(Ease.Linear).SetUnscaled().OnComplete(() => layer.Runtime.Destroy(layer));
        return true;
    }

    GameObject NewLayer(string name)
    {
        var layer = new GameObject("Popup " + name, GameObject);
        layer.AddComponent<UIAnchor>().Stretch();
        var dim = new GameObject("Dimmer", layer);
        dim.AddComponent<UIAnchor>().Stretch();
        var color = open.Count == 0 ? DimColor : DimColor.WithAlpha(DimColor.A * StackedDimShare);
        dim.AddComponent<UIImage>(i => i.Color = color);
        dim.AddComponent<UIGroup>(g => g.Alpha = 0);
        return layer;
    }

    GameObject Show(GameObject layer, GameObject popup)
    {
        open.Add(popup);
        var dim = layer.Transform.GetChild(0).GameObject.GetComponent<UIGroup>()!;
        Tweens.Fade(dim, 1, OpenSeconds).SetEase(Ease.Linear).SetUnscaled();
        var group = GroupOf(popup);
        group.Alpha = 0;
        popup.Transform.LocalScale = new Vector3(SmallScale);
        Tweens.Fade(group, 1, OpenSeconds).SetEase(Ease.OutQuad).SetUnscaled();
        Tweens.Scale(popup.Transform, 1f, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
        Runtime.UI.Layout();
        return popup;
    }

    static UIGroup GroupOf(GameObject popup) => popup.GetComponent<UIGroup>() ?? popup.AddComponent<UIGroup>();
}
