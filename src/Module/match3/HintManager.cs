/*
 * Counts hintDelaySeconds down each frame and, once it reaches zero with no hint showing, places
 * hintParticle at a dot drawn at random from those with a good swap. MarkHint gets its dot through
 * PickOneRandomly, which has FindAllMatches try the board's swaps. DestroyHint removes the hint
 * and starts a new quiet spell.
 */
namespace EcoArcade.Module.Match3;

/// <summary>After a quiet spell, marks a dot that has a swap making a line.</summary>
public sealed class HintManager : Component
{
    public Board board;
    public float hintDelay;
    public float hintDelaySeconds;
    public GameObject currentHint;
    public Prefab hintParticle;
    public static HintManager instance { get => Only<HintManager>.Value; set => Only<HintManager>.Value = value; }

    readonly List<Dot> possibleMoves = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        board = Game.FindObjectOfType<Board>();
        hintDelaySeconds = hintDelay;
    }

    protected override void Update()
    {
        hintDelaySeconds -= Game.Time.DeltaTime;
        // The countdown runs on below zero while a hint shows, so a hint that goes by other means
        // than DestroyHint is replaced at the next update.
        if (hintDelaySeconds > 0 || IsShowing) return;
        MarkHint();
        // Restarted even when no move was found, so the board scan runs once per delay and not
        // every frame.
        hintDelaySeconds = hintDelay;
    }

    bool IsShowing => currentHint.IsLive();

    /// <summary>Every dot with a good swap to the right, and again for a good swap upwards; the list is reused by
    /// the next call.</summary>
    public List<Dot> FindAllMatches()
    {
        possibleMoves.Clear();
        if (board?.allDots == null) return possibleMoves;
        for (int i = 0; i < board.width; i++)
        {
            for (int j = 0; j < board.height; j++)
            {
                var dot = board.allDots[i, j];
                if (!dot.IsLive()) continue;
                // A dot good both ways is added twice, which doubles its chance in
                // PickOneRandomly. The bounds keep the neighbour on the board: with a width of 7,
                // columns 0 to 5 are tried to the right.
                if (i < board.width - 1 && board.SwitchAndCheck(i, j, Vector2.UnitX)) possibleMoves.Add(dot);
                if (j < board.height - 1 && board.SwitchAndCheck(i, j, Vector2.UnitY)) possibleMoves.Add(dot);
            }
        }
        return possibleMoves;
    }

    public Dot PickOneRandomly()
    {
        var possibleMoves = FindAllMatches();
        return possibleMoves.Count == 0 ? null : possibleMoves[Game.Random.Range(0, possibleMoves.Count)];
    }

    public void MarkHint()
    {
        var move = PickOneRandomly();
        if (move != null && hintParticle != null)
            currentHint = hintParticle.Instantiate(move.Transform.Position, Quaternion.Identity);
    }

    public void DestroyHint()
    {
        if (!IsShowing) return;
        Game.Destroy(currentHint);
        currentHint = null;
        hintDelaySeconds = hintDelay;
    }
}
