namespace EcoArcade.Module.Bubbles.Art;

/// <summary>A character made of layered sprites and the moves it can play; <see cref="Build"/> makes the objects
/// and a <see cref="CharacterPuppet"/> that plays moves by name.</summary>
public sealed class CharacterRig
{
    readonly Dictionary<string, CharacterMove> moves;

    public IReadOnlyList<CharacterPart> Parts { get; }
    public string RestMove { get; }

    public CharacterRig(IReadOnlyList<CharacterPart> parts, string restMove, params CharacterMove[] moves)
    {
        Parts = parts;
        RestMove = restMove;
        this.moves = moves.ToDictionary(m => m.Name);
    }

    public CharacterMove Move(string name) => moves.TryGetValue(name, out var m) ? m : null;

    /// <summary>Makes every move's clips now, so that the first character built plays without making any.</summary>
    public void MakeClips()
    {
        foreach (var move in moves.Values)
            foreach (var part in Parts) move.ClipFor(part);
    }

    /// <summary>The character as children of a new object under parent; sorting orders start at sortingOrder.</summary>
    public CharacterPuppet Build(string name, GameObject? parent, int sortingOrder, Color tint = default)
    {
        var root = new GameObject(name, parent);
        foreach (var part in Parts)
        {
            var go = new GameObject(part.Name, root, new Vector3(part.Offset, 0));
            go.AddComponent<SpriteRenderer>(r => { r.Sprite = part.Sprite; r.SortingOrder = sortingOrder + part.Order; r.Color = tint == default ? Color.White : tint; });
            go.AddComponent<ClipPlayer>();
        }
        return root.AddComponent<CharacterPuppet>(p => p.rig = this);
    }
}
