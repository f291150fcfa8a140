using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// Sends a new press to the launcher widgets (the next bubble, the swap icon, the energy orb) or lets the
/// launcher aim with it. Runs before the launcher reads the same press.
/// </summary>
public sealed class InputDetector : Component
{
    public GameScreen gameScreen;
    public PlayerBubbles playerBubbles;
    public Shooter shooter;
    public GameObject swapBubblesIcon;
    public GameObject energyOrb;
    public Camera mainCamera;

    protected override void Start() => mainCamera = Camera.Main;

    protected override void Update()
    {
        var input = Game.Input;
        if (!input.GetMouseButtonDown(0) || gameScreen.CurrentPopups.Count > 0) return;
        var screen = input.MousePosition;
        var world = mainCamera.ScreenToWorldPoint(new Vector3(screen, -mainCamera.Transform.Position.Z));
        var ui = Game.UI.Raycast(screen)?.GameObject;
        var widget = ui == null ? null : WidgetOf(ui);
        if (widget != null)
        {
            playerBubbles.ProcessInput(widget);
            // Last, as the orb readies the launcher: this press is the widget's and must not start an aim.
            shooter.SetInputEnabled(false);
            return;
        }
        // A press on one of the screen's buttons is the button's, not an aim.
        if (ui?.GetComponentInParent<UIButton>() is { Interactable: true })
        {
            shooter.SetInputEnabled(false);
            return;
        }
        var hit = Game.Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (hit is not { } h)
        {
            shooter.SetInputEnabled(true);
            return;
        }
        shooter.SetInputEnabled(false);
        playerBubbles.ProcessInput(h.Collider.GameObject);
    }

    GameObject WidgetOf(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == swapBubblesIcon || t.GameObject == energyOrb) return t.GameObject;
        return null;
    }
}
