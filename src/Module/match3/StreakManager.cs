namespace EcoArcade.Module.Match3;

/// <summary>On a streak label: changes its colour after 0.2 s and hides it after 1 s.</summary>
public sealed class StreakManager : Component
{
    protected override void Start() => StartCoroutine(Animate());

    IEnumerator Animate()
    {
        var animator = GetComponent<Animator>();
        yield return Wait.Seconds(0.2f);
        animator?.Play("ChangeColorTxt");
        yield return Wait.Seconds(0.8f);
        animator?.Play("HideStreakTxt");
    }
}
