using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Opens popups by path over a dimming panel, newest on top, for the level's screen (<see cref="Owner"/>),
/// which the popups reach through it.</summary>
public sealed class BaseScreen : Component
{
    public const float PanelAlpha = 0.859375f;
    public const float PanelFade = 0.2f;

    public Canvas Canvas;
    /// <summary>Owns the dimming panels behind the popups and their opening and closing animations.</summary>
    public PopupStack Popups;
    public ILevelScreen Owner;
    public readonly Stack<GameObject> CurrentPopups = new();

    protected override void Awake()
    {
        if (Popups == null) return;
        Popups.DimColor = Color.Black.WithAlpha(PanelAlpha);
        Popups.OpenSeconds = PanelFade;
        Popups.CloseSeconds = PanelFade;
    }

    public void OpenPopup(string popupName, Action<GameObject> onOpened = null) => StartCoroutine(OpenPopupAsync(popupName, onOpened));

    public IEnumerator OpenPopupAsync(string popupName, Action<GameObject> onOpened)
    {
        yield return null;
        var template = Game.Catalog.Prefab(popupName);
        if (template == null || Popups == null) yield break;
        var popup = Popups.Open(template);
        foreach (var part in popup.GetComponentsInChildren<Popup>(true)) part.ParentScreen = this;
        onOpened?.Invoke(popup);
        CurrentPopups.Push(popup);
    }

    /// <summary>Takes the top popup off the stack; its panel fades out and both are removed.</summary>
    public void ClosePopup()
    {
        if (CurrentPopups.Count == 0) return;
        CurrentPopups.Pop();
        Popups.CloseTop();
    }

    /// <summary>Closes the popup on top the way the popup closes itself.</summary>
    public void CloseCurrentPopup()
    {
        if (CurrentPopups.Count == 0) return;
        var popup = CurrentPopups.Peek().GetComponent<Popup>();
        if (popup != null) popup.Close();
        else ClosePopup();
    }
}
