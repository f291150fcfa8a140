namespace EcoArcade.Module.Match3;

/// <summary>The floating score popup left where a dot went: tinted in the dot's colour, gone after 1 s.</summary>
public sealed class ScoreController : Component
{
    public Color TxtColor = Color.White;
    /// <summary>How far the tint is taken towards white, so it stands out from the dot it came from.</summary>
    public float lighten;
    /// <summary>Popups beyond this many in one frame (a bomb's sweep) are not shown; they would only pile up.</summary>
    public int maxPerFrame = int.MaxValue;
    /// <summary>Rise of the popups on every other cell, so the labels of neighbouring cells do not run together.</summary>
    public float stagger;

    // The runtime's own count of this frame's popups.
    sealed class Turns
    {
        public int Frame = -1, Started;
    }

    protected override void Start()
    {
        if (!TakeTurn())
        {
            Game.Destroy(GameObject);
            return;
        }
        var at = Transform.Position;
        if (((int)MathF.Round(at.X) + (int)MathF.Round(at.Y)) % 2 != 0) Transform.Position = at + new Vector3(0, stagger, 0);
        Game.Destroy(GameObject, 1f);
        GetComponent<ClipPlayer>()?.Play();
        GetComponentInChildren<ClipPlayer>()?.Play();
        var text = GetComponentInChildren<WorldText>();
        if (text != null) text.Color = Color.Lerp(TxtColor, Color.White, lighten);
    }

    bool TakeTurn()
    {
        var turns = Game.Runtime.Slot<Turns>();
        int frame = Game.Time.FrameCount;
        if (turns.Frame != frame) (turns.Frame, turns.Started) = (frame, 0);
        return ++turns.Started <= maxPerFrame;
    }
}
