namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>A popup; it knows the screen that opened it, which closes it with its panel.</summary>
public abstract class Popup : Component
{
    public const float CloseAnimationSeconds = 0.5f;

    public BaseScreen ParentScreen;
    public readonly Notification OnOpen = new();
    public readonly Notification OnClose = new();
    public Animator animator;
    bool closing;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start() => OnOpen.Raise();

    /// <summary>A second call does nothing, so a popup never closes the one below it.</summary>
    public void Close()
    {
        if (closing) return;
        closing = true;
        OnClose.Raise();
        if (ParentScreen != null && ParentScreen.IsAlive)
        {
            ParentScreen.ClosePopup();
            return;
        }
        if (animator == null)
        {
            Game.Destroy(GameObject);
            return;
        }
        animator.Play("Close");
        Game.Destroy(GameObject, CloseAnimationSeconds);
    }
}
