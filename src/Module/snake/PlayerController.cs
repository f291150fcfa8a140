/*
 * Moves the snake in timed steps. While the game is Playing, FixedUpdate saves up time and calls
 * Step once per full movementFrequency; Step shifts the head by the offset for direction and gives
 * each later segment the place of the one before it. SetInputDirection turns the head at once, but
 * the move waits for the next Step, as does growth after a fruit. The list nodes runs from head to
 * tail, and its order decides which segment follows which.
 */
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>The snake: its segments, direction and timed stepping. The body follows the head one place per step.</summary>
public sealed class PlayerController : Component
{
    public static PlayerController instance { get => Only<PlayerController>.Value; set => Only<PlayerController>.Value = value; }

    /// <summary>
    /// Indexed by direction, like NodeRotations and deltaPosition, so all three must keep the order
    /// left, up, right, down.
    /// </summary>
    static readonly Quaternion[] HeadRotations =
    {
        EulerMath.FromEuler(-90, 90, -90), EulerMath.FromEuler(0, 90, -90),
        EulerMath.FromEuler(90, -90, -270), EulerMath.FromEuler(0, -90, 90),
    };
    static readonly Quaternion[] NodeRotations =
    {
        EulerMath.FromEuler(90, -90, 90), EulerMath.FromEuler(0, -90, 90),
        EulerMath.FromEuler(-90, -90, 90), EulerMath.FromEuler(0, 90, -90),
    };

    public bool Started;
    public PlayerDirection direction = PlayerDirection.Left;
    public float stepLength = 0.1f;
    /// <summary>
    /// Seconds between steps: a smaller value makes a faster snake.
    /// </summary>
    public float movementFrequency = 0.15f;
    public float defaultMovementFreq = 0.15f;
    public Prefab nodeTemplate;
    public readonly List<Vector3> deltaPosition = new(4);
    public readonly List<Transform> nodes = new();
    public Transform headRB;
    public Vector3 fruitNodePosition;
    public bool createNodeAtTail;
    public float counter;
    bool longBodyLaid;
    public Quaternion NewRotation = NodeRotations[(int)PlayerDirection.Left];

    protected override void Awake()
    {
        for (int i = 0; i < 3; i++) nodes.Add(Transform.GetChild(i));
        headRB = nodes[0];
        direction = PlayerDirection.Left;
        headRB.Rotation = HeadRotations[(int)PlayerDirection.Left];
        NewRotation = NodeRotations[(int)PlayerDirection.Left];
        var head = headRB.Position;
        nodes[1].Position = head + new Vector3(Metrics.SNACK_NODE, 0, 0);
        nodes[2].Position = head + new Vector3(2 * Metrics.SNACK_NODE, 0, 0);
        // With stepLength 0.1 a step is 0.21, less than the starting gap of 0.32, so the body
        // closes up over the first steps.
        float s = stepLength + 0.11f;
        deltaPosition.Add(new Vector3(-s, 0, 0));
        deltaPosition.Add(new Vector3(0, s, 0));
        deltaPosition.Add(new Vector3(s, 0, 0));
        deltaPosition.Add(new Vector3(0, -s, 0));
        GameManager.Instance.FruitAteEvent.Subscribe(OnFruitAte);
    }

    protected override void Start() => instance = this;

    protected override void FixedUpdate()
    {
        if (GameManager.Instance.gameState != GameState.Playing) return;
        // Laid once the camera has arrived, as a snake that grew in play would be.
        if (!longBodyLaid && LongBody.Length > nodes.Count) LongBody.Lay(this, LongBody.Length);
        longBodyLaid = true;
        // One tick can owe several steps: with counter 0.32 and frequency 0.15, two run and 0.02
        // carries over.
        while (counter >= movementFrequency)
        {
            counter -= movementFrequency;
            Step();
        }
        counter += Game.Time.FixedDeltaTime;
    }

    void Step()
    {
        var offset = deltaPosition[(int)direction];
        var prevPos = headRB.Position;
        // The first segment takes NewRotation, not the head's own, and a turn then travels one
        // segment further per step.
        var prevRot = NewRotation;
        headRB.Position = prevPos + offset;
        for (int i = 1; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var pos = node.Position;
            var rot = node.Rotation;
            node.Position = prevPos;
            node.Rotation = prevRot;
            prevPos = pos;
            prevRot = rot;
        }
        if (!createNodeAtTail) return;
        createNodeAtTail = false;
        // The tail has just left fruitNodePosition, so the new segment fills the gap behind it.
        var grown = ObjectsPoolManager.Instance.GetPooledObject(nodeTemplate, fruitNodePosition, nodes[^1].Rotation);
        grown.Transform.SetParent(Transform, true);
        nodes.Add(grown.Transform);
    }

    public void SetInputDirection(PlayerDirection dir)
    {
        if (dir < PlayerDirection.Left || dir >= PlayerDirection.Count) return;
        // Refuses a reversal: for Left, (0 + 2) % 4 gives 2, which is Right.
        if ((int)dir == ((int)direction + 2) % 4) return;
        direction = dir;
        headRB.Rotation = HeadRotations[(int)dir];
        NewRotation = NodeRotations[(int)dir];
    }

    /// <summary>
    /// The minimum must be above zero, or the loop in FixedUpdate could not end.
    /// </summary>
    public void DecreaseMovementFrequency(float amount, float minMovementFreq)
        => movementFrequency = MathF.Max(movementFrequency - amount, minMovementFreq);

    void OnFruitAte(int scoreAddition, Vector3 position)
    {
        fruitNodePosition = nodes[^1].Position;
        createNodeAtTail = true;
    }
}
