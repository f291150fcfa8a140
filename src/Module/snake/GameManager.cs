namespace EcoArcade.Module.Snake;

/// <summary>The hub of the snake scene: the game state and the notifications every snake component talks through.
/// Must be created before the other snake components.</summary>
public sealed class GameManager : Component
{
    public static GameManager Instance { get => Only<GameManager>.Value; set => Only<GameManager>.Value = value; }

    public readonly EventBase GameCommencingEvent = new();
    public readonly EventBase GameOverEvent = new();
    public readonly CreateBombEventBase CreateBombEvent = new();
    public readonly EventBase BombDepletedEvent = new();
    public readonly FruitAteEventBase FruitAteEvent = new();

    public GameState gameState;
    public bool btnstartSnukeActive;
    public bool SoundPlay;

    protected override void Awake()
    {
        btnstartSnukeActive = true;
        try { Game.Host.Send("{\"method\":\"rotateLeft\"}"); }
        catch (Exception) { /* no host to turn the screen: play on */ }
        if (Instance.IsLive() && Instance != this)
        {
            Game.Destroy(GameObject);
            throw new InvalidOperationException("Duplicate Game Manager!!");
        }
        Instance = this;
        GameOverEvent.Subscribe(OnGameOver);
        gameState = GameState.MainMenu;
    }

    protected override void Start() => Game.Screen.Orientation = ScreenOrientation.LandscapeLeft;

    protected override void Update()
    {
        var player = PlayerController.instance;
        if (SoundPlay || !player.IsLive() || !player.Started) return;
        SoundPlay = true;
        GetComponent<AudioSource>()?.Play();
    }

    void OnGameOver()
    {
        gameState = GameState.Revive;
        if (SoundManager.Instance.IsLive()) SoundManager.Instance.StopMusic();
    }
}
