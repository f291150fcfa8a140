namespace EcoArcade.Module.Match3;

/// <summary>On a streak label: changes its colour after 0.2 s and hides it after 1 s, both timed from its start.</summary>
public sealed class StreakManager : Component
{
    protected override void Start()
    {
        RunCoroutine(PlayAfter(0.2f, "ChangeColorTxt"));
        RunCoroutine(PlayAfter(1f, "HideStreakTxt"));
    }

    IEnumerator PlayAfter(float seconds, string state)
    {
        yield return Wait.Seconds(seconds);
        GetComponent<Animator>()?.Play(state);
    }
}
