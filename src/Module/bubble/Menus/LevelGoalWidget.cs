/*
 * Keeps the shared countdown of the goal counters; subclasses supply the number's storage through
 * Remaining and the event subscription through Register and Unregister. StartCount sets the
 * number, then Collect lowers it for matching events.
 */
namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>A goal counter of the top bar: counts down what is left and shows a tick once the goal is reached.</summary>
public abstract class LevelGoalWidget : Component
{
    public const string ReachedSound = "ReachedGoal";

    public UIImage Image;
    public UIImage TickImage;
    public UIText Text;
    bool registered;

    protected abstract int Remaining { get; set; }

    protected abstract void Register();
    protected abstract void Unregister();

    protected override void OnEnable()
    {
        // Enabling again must not register twice; the registration lasts until OnDestroy, not
        // until the widget is disabled.
        if (registered) return;
        registered = true;
        Register();
    }

    protected override void OnDestroy()
    {
        if (registered) Unregister();
    }

    protected void StartCount(int amount)
    {
        Remaining = amount;
        TickImage.GameObject.SetActive(false);
    }

    protected void Collect(int amount)
    {
        Remaining -= amount;
        // With 3 left, collecting 5 gives -2, which is shown as 0. The tick's active state tells
        // whether the sound has already played.
        if (Remaining < 1)
        {
            if (!TickImage.GameObject.ActiveSelf) SoundPlayer.PlaySoundFx(ReachedSound);
            TickImage.GameObject.SetActive(true);
            Remaining = 0;
        }
        Text.Text = Remaining.ToString();
    }
}
