namespace EcoArcade.Module.Flow;

/// <summary>The built-in player of the information screen: reads for a moment, then taps with one finger.</summary>
public sealed class InfoAutoplay : Component
{
    public float readSeconds = 2f;

    protected override void Start() => StartCoroutine(ReadThenTap());

    IEnumerator ReadThenTap()
    {
        yield return Wait.Seconds(readSeconds);
        Runtime.Injector.TapFinger(new Vector2(Game.Screen.Width / 2f, Game.Screen.Height / 3f));
    }
}
