namespace EcoArcade.Module.Match3;

/// <summary>The floating score popup left where a dot went: tinted in the dot's colour, gone after 1 s.</summary>
public sealed class ScoreController : Component
{
    public Color TxtColor = Color.White;

    protected override void Start()
    {
        Game.Destroy(GameObject, 1f);
        GetComponent<ClipPlayer>()?.Play();
        GetComponentInChildren<ClipPlayer>()?.Play();
        var text = GetComponentInChildren<WorldText>();
        if (text != null) text.Color = TxtColor;
    }
}
