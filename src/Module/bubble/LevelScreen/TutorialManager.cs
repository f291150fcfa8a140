/*
 * Holds the shooter behind a tutorial panel until the player taps it away. GameScreen sets the
 * level number, stops time and activates the object; Start then shows the matching panel, and
 * Update turns releases and touches into page turns or Close. Close restarts time, and Resume
 * lifts the last hold after a delay.
 */
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// The tutorial overlay of levels 1, 6 and 11. Play is frozen while a panel is up; a tap turns level 1's page or
/// closes the panel, and the controls come back a second after it closes.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float ResumeDelay = 1f;

    public int TutorialLevel;
    public GameObject[] TutorialPanels;
    public GameObject[] Level1Image;
    public bool TutorialActive;
    public Shooter Shooter;
    public move Collector;

    /// <summary>
    /// The result indexes TutorialPanels, and -1 means no tutorial; GameScreen uses it to decide
    /// whether to open the overlay.
    /// </summary>
    public static int PanelFor(int level) => level switch { 1 => 0, 6 => 1, 11 => 2, _ => -1 };

    bool OnPageOne => Level1Image[1].ActiveSelf;
    bool Shown(int panel) => TutorialPanels[panel].ActiveSelf;

    protected override void Start()
    {
        TutorialActive = true;
        Shooter.OnPause = true;
        Shooter.SetInputEnabled(false);
        Collector?.ShowFigures(false);
        foreach (var panel in TutorialPanels) panel.SetActive(false);
        int shown = PanelFor(TutorialLevel);
        if (shown < 0) return;
        TutorialPanels[shown].SetActive(true);
        if (shown == 0) ShowPage(0);
    }

    void ShowPage(int page)
    {
        Level1Image[0].SetActive(page == 0);
        Level1Image[1].SetActive(page == 1);
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (input.GetMouseButtonUp(0) && TutorialActive) MouseStep();
        // Skipped when the same frame reports a mouse release, or one tap could turn the page and
        // close the panel together.
        if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Ended && !input.GetMouseButtonUp(0))
        {
            if (Shown(0)) { if (!OnPageOne) ShowPage(1); }
            else if (Shown(1)) Close(1);
            else if (Shown(2)) Close(2);
        }
        // On touch alone, a single finger only turns level 1's first page; two fingers close the
        // second.
        if (input.TouchCount == 2 && Shown(0) && OnPageOne) Close(0);
    }

    void MouseStep()
    {
        // One branch per release, so the tap that turns the page cannot also close it.
        if (Shown(0) && !OnPageOne) ShowPage(1);
        else if (Shown(0)) Close(0);
        else if (Shown(1)) Close(1);
        else if (Shown(2)) Close(2);
    }

    void Close(int panel)
    {
        Game.Time.TimeScale = 1;
        TutorialPanels[panel].SetActive(false);
        Collector?.ShowFigures(true);
        Shooter.SetInputEnabled(true);
        TutorialActive = false;
        // Input is enabled already, but OnPause holds the shooter until Resume ends, so the
        // closing tap is not a shot.
        StartCoroutine(Resume());
    }

    IEnumerator Resume()
    {
        yield return Wait.Seconds(ResumeDelay);
        Shooter.OnPause = false;
        // Comes last, since this object runs the coroutine.
        GameObject.SetActive(false);
    }
}
