/*
 * Opens popup prefabs on a stack and gives each popup a link back to its screen, which
 * BubblePopup.Close uses to close the top one. OpenPopup starts a coroutine that waits a frame
 * first, so the popup does not exist yet when the call returns; work that needs it belongs in
 * onOpened.
 */
using EcoArcade.Module.Bubbles.Model;

using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A screen that opens popups by path over a dimming panel, newest on top.</summary>
public abstract class BaseScreen : Component
{
    public const float PanelAlpha = 0.859375f;
    public const float PanelFade = 0.2f;

    public Canvas Canvas;
    public PopupStack Popups;

    public int CurrentPopups => Popups == null ? 0 : Popups.Count;

    protected override void Awake()
    {
        if (Popups == null) return;
        Popups.DimColor = Color.Black.WithAlpha(PanelAlpha);
        Popups.OpenSeconds = PanelFade;
    }

    public void OpenPopup(string popupName, Action<GameObject> onOpened = null) => StartCoroutine(OpenPopupAsync(popupName, onOpened));

    public IEnumerator OpenPopupAsync(string popupName, Action<GameObject> onOpened)
    {
        yield return null;
        var template = Game.Catalog.Prefab(popupName);
        // An unresolved path or a missing stack ends quietly, and onOpened is then not called.
        if (template == null || Popups == null) yield break;
        var popup = Popups.Open(template);
        // Inactive parts are linked too, and before onOpened runs, so the callback can rely on
        // ParentScreen.
        foreach (var part in popup.GetComponentsInChildren<BubblePopup>(true)) part.ParentScreen = this;
        onOpened?.Invoke(popup);
    }

    /// <summary>Closes the popup on top.</summary>
    public void CloseCurrentPopup() => Popups?.CloseTop();
}
