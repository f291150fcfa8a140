namespace EcoArcade.Module.Snake;

/// <summary>One-finger swipes (and, on a keyboard, the arrows and WASD as the same four swipes) steer the snake
/// once the start button has been pressed. A swipe counts when the finger lifts, by its dominant axis.</summary>
public sealed class PlayerInput : Component
{
    public PlayerController playerController;
    public int horizontal;
    public int vertical;
    public Vector2 touchOrigin = new(-1, -1);

    protected override void Start()
    {
        playerController = GetComponent<PlayerController>();
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
    }

    void OnGameOver() => Enabled = false;

    protected override void Update()
    {
        horizontal = 0;
        vertical = 0;
        if (!PlayerController.instance.Started) return;
        var input = Game.Input;
        if (input.TouchCount > 0) ReadTouch(input.GetTouch(0));
        ReadKeys(input);
        if (vertical != 0) playerController.SetInputDirection(vertical == 1 ? PlayerDirection.Up : PlayerDirection.Down);
        else if (horizontal != 0) playerController.SetInputDirection(horizontal == 1 ? PlayerDirection.Right : PlayerDirection.Left);
    }

    void ReadTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            // A press on a screen button (pause, music) is that button's, not a tap that turns the snake.
            if (!OnButton(touch.Position)) touchOrigin = touch.Position;
            return;
        }
        if (touch.Phase != TouchPhase.Ended || touchOrigin.X < 0) return;
        var d = touch.Position - touchOrigin;
        touchOrigin.X = -1;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) horizontal = d.X > 0 ? 1 : -1;
        else vertical = d.Y > 0 ? 1 : -1;
    }

    static bool OnButton(Vector2 screen) => Game.UI.Raycast(screen)?.GameObject.GetComponentInParent<UIButton>() != null;

    void ReadKeys(InputState input)
    {
        if (vertical != 0 || horizontal != 0) return;
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) vertical = 1;
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S)) vertical = -1;
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) horizontal = 1;
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) horizontal = -1;
    }
}
