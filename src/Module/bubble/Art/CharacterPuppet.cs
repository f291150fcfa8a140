namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Plays a rig's moves on its part objects; a move that does not loop goes back to the rest move.</summary>
public sealed class CharacterPuppet : Component
{
    public CharacterRig rig;
    public string CurrentMove { get; private set; }
    readonly List<ClipPlayer> players = new();
    float left;

    protected override void Start()
    {
        if (CurrentMove == null) Play(rig.RestMove);
    }

    /// <summary>Unknown names change nothing.</summary>
    public void Play(string moveName)
    {
        var move = rig?.Move(moveName);
        if (move == null) return;
        if (players.Count == 0)
            for (int i = 0; i < Transform.ChildCount; i++) players.Add(Transform.GetChild(i).GameObject.GetComponent<ClipPlayer>());
        CurrentMove = moveName;
        left = move.Loop ? float.PositiveInfinity : move.Length;
        for (int i = 0; i < players.Count && i < rig.Parts.Count; i++) players[i]?.Play(move.ClipFor(rig.Parts[i]));
    }

    protected override void Update()
    {
        if (float.IsPositiveInfinity(left)) return;
        left -= Game.Time.DeltaTime;
        if (left <= 0) Play(rig.RestMove);
    }
}
