/*
 * Carries the snake scene from its title to the quiz. BtnStart swaps RotateAround for
 * CameraAnimationSnuke on the camera, OnPlay opens play, and the game over event leads through
 * NextStep to the next scene. GameManager must exist before Start runs, since the phases share its
 * gameState and btnstartSnukeActive.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Snake;

/// <summary>The title and its start button; switches to play when the camera has arrived, and hands the score
/// over to the quiz after the snake's death.</summary>
public sealed class TitlePanel : Component
{
    public static TitlePanel instance { get => Only<TitlePanel>.Value; set => Only<TitlePanel>.Value = value; }

    public Animator anim;
    public int slideOutHash, slideInHash;
    public HUD hudScript;
    public GameObject player;
    public GameObject RotationCamera;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        slideOutHash = Animator.StringToHash("SlideOut");
        slideInHash = Animator.StringToHash("SlideIn");
    }

    protected override void Start()
    {
        instance = this;
        GameManager.Instance.GameOverEvent.Subscribe(OnGameOver);
    }

    /// <summary>
    /// Leaves gameState alone, so the snake takes no step until OnPlay runs; Started already lets
    /// PlayerInput turn it during the flight.
    /// </summary>
    public void BtnStart()
    {
        // A press in the scene's very first frame comes before the snake is ready; the button stays for another.
        if (!PlayerController.instance.IsLive()) return;
        GameManager.Instance.btnstartSnukeActive = false;
        PlayerController.instance.Started = true;
        var turning = RotationCamera.GetComponent<RotateAround>();
        if (turning != null) turning.Enabled = false;
        var flight = RotationCamera.GetComponent<CameraAnimationSnuke>();
        if (flight != null) flight.Enabled = true;
        Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>
    /// The snake may step from here on, but the HUD slides in after 0.5 s and fruit waits for
    /// GameCommencingEvent at 0.85 s. A repeated call while playing is ignored, or both coroutines
    /// would run twice.
    /// </summary>
    public void OnPlay()
    {
        var hub = GameManager.Instance;
        if (hub.gameState == GameState.Playing) return;
        hub.gameState = GameState.Playing;
        if (SoundManager.Instance.IsLive()) SoundManager.Instance.PlayMenuMusic();
        anim?.SetTrigger(slideOutHash);
        StartCoroutine(SlideHudIn());
        StartCoroutine(CommenceGame());
    }

    IEnumerator SlideHudIn()
    {
        yield return Wait.Seconds(0.5f);
        hudScript?.SlideIn();
    }

    IEnumerator CommenceGame()
    {
        yield return Wait.Seconds(0.85f);
        GameManager.Instance.GameCommencingEvent.Raise();
        player?.SetActive(true);
    }

    void OnGameOver()
    {
        var hub = GameManager.Instance;
        if (!hub.btnstartSnukeActive && SoundManager.Instance.IsLive())
        {
            SoundManager.Instance.ToggleMuteSoundEffects(0);
            SoundManager.Instance.PlaySoundEffect(SoundEffectName.HIT, 1);
        }
        hub.btnstartSnukeActive = true;
        Invoke(nameof(NextStep), 1);
    }

    public void NextStep()
    {
        try
        {
            // Stored before the host is called, so a failed send does not lose the score.
            StaticClass.Score = ScoreManagerSnuke.Instance.CurrentScore;
            Game.Host.Send("{\"method\":\"rotateUp\"}");
        }
        catch (Exception) { /* the quiz still follows */ }
        // SnakeEnding shows its card on seeing portrait, so this comes a second before the scene
        // changes.
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        StartCoroutine(LoadQuiz());
    }

    IEnumerator LoadQuiz()
    {
        yield return Wait.Seconds(1);
        Route.LoadAfter(SceneNames.Snake);
    }
}
