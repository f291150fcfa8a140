namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Asks the player to confirm an action; the action runs once, however often the button is pressed.</summary>
public sealed class ConfirmationPopup : Popup
{
    public UIText primaryText, secondaryText;
    public Action onAcceptAction;
    bool accepted;

    public void SetInfo(string primary, string secondary, Action onAccept)
    {
        primaryText.Text = primary;
        secondaryText.Text = secondary;
        onAcceptAction = onAccept;
    }

    public void OnAcceptButtonPressed()
    {
        if (accepted) return;
        accepted = true;
        onAcceptAction?.Invoke();
    }

    public void OnCancelButtonPressed() => Close();
}
