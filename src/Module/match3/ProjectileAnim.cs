namespace EcoArcade.Module.Match3;

/// <summary>A row or column bomb's projectile: flies to the board edge its flag names, and goes after 1 s.</summary>
public sealed class ProjectileAnim : Component
{
    const float Flight = 0.1f;

    public bool RowLeft;
    public bool rowRight;
    public bool columnUp;
    public bool columnDown;
    public Board board;

    /// <summary>The two projectiles of a bomb at <paramref name="from"/>: left and right, or up and down.</summary>
    public static void Pair(Board board, Vector3 from, bool alongRow)
    {
        if (board?.projectileTemplate == null) return;
        var at = new Vector3(from.X, from.Y, -0.1f);
        Beam(board, at, alongRow);
        var first = board.Projectiles.Take(at, Quaternion.Identity).GetComponent<ProjectileAnim>();
        var second = board.Projectiles.Take(at, Quaternion.Identity).GetComponent<ProjectileAnim>();
        if (first == null || second == null) return;
        if (alongRow) { first.RowLeft = true; second.rowRight = true; }
        else { first.columnUp = true; second.columnDown = true; }
    }

    static void Beam(Board board, Vector3 at, bool alongRow)
    {
        if (board.beamTemplate == null) return;
        var centre = alongRow ? new Vector3((board.width - 1) / 2f, at.Y, at.Z) : new Vector3(at.X, (board.height - 1) / 2f, at.Z);
        var beam = board.Beams.Take(centre, alongRow ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        beam.Transform.LocalScale = new Vector3((alongRow ? board.width : board.height) + 0.6f, 1, 1);
    }

    // A kept projectile flies where its next pair sends it.
    protected override void OnEnable() => RowLeft = rowRight = columnUp = columnDown = false;

    protected override void Start()
    {
        board = Game.FindObjectOfType<Board>();
        Game.Destroy(GameObject, 1f);
        if (board == null) return;
        var p = Transform.Position;
        if (RowLeft) p.X = 0;
        else if (rowRight) p.X = board.width - 1;
        else if (columnUp) p.Y = board.height - 1;
        else if (columnDown) p.Y = 0;
        Tweens.Move(Transform, p, Flight).SetEase(Ease.Linear);
    }
}
