namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>A button that plays its press before it acts and takes no second press for a moment. It counts real
/// seconds, so it works in a paused game as the popups it sits on do.</summary>
public sealed class AnimatedButton : Component
{
    public const float ActionDelay = 0.1f;
    public const float BlockSeconds = 0.5f;

    public bool Interactable = true;
    public readonly Notification onClick = new();
    public Animator animator;
    public bool blockInput;
    float clickedAt;
    bool actionPending;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        var button = GetComponent<UIButton>();
        if (button != null) button.Clicked += OnPointerClick;
    }

    /// <summary>A press of the primary button or a finger: the only presses the button kit reports.</summary>
    public void OnPointerClick()
    {
        if (!Interactable || blockInput) return;
        blockInput = true;
        actionPending = true;
        clickedAt = Game.Time.UnscaledTime;
        animator?.SetTrigger("Pressed");
    }

    protected override void Update()
    {
        if (!blockInput) return;
        float since = Game.Time.UnscaledTime - clickedAt;
        if (actionPending && since >= ActionDelay - 1e-4f)
        {
            actionPending = false;
            onClick.Raise();
        }
        if (since >= BlockSeconds - 1e-4f) blockInput = false;
    }
}
