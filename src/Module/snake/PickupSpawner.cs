using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>Places the fruit, and bombs in waves, on free cells of the pickup grid.</summary>
public sealed class PickupSpawner : Component
{
    const float PlayPlaneZ = 9.25f;
    static readonly Quaternion FruitRotation = EulerMath.FromEuler(-90, 0, 0);

    public List<Pickups> pickups = new();
    public Transform pickupsParent;
    public int bombAmount = 1;

    readonly List<Transform> clearing = new();

    protected override void Start()
    {
        pickupsParent = Game.FindWithTag(Tags.pickupsParent)?.Transform;
        var hub = GameManager.Instance;
        hub.GameCommencingEvent.Subscribe(OnGameCommencing);
        hub.FruitAteEvent.Subscribe(OnFruitAte);
        hub.CreateBombEvent.Subscribe(OnCreateBomb);
        hub.GameOverEvent.Subscribe(ClearField);
    }

    void OnGameCommencing()
    {
        ClearField();
        StartCoroutine(PlaceFruit());
    }

    void OnFruitAte(int scoreAddition, Vector3 position) => StartCoroutine(PlaceFruit());

    void OnCreateBomb(int amount)
    {
        bombAmount = amount;
        Game.Log.Debug("Boooomba!!!");
        // Without this nothing would ever place the wave; after game over the field stays clear.
        if (amount >= 1 && GameManager.Instance.gameState == GameState.Playing) StartCoroutine(PlaceBombChain());
    }

    static Vector3 DrawCell()
    {
        int x = Game.Random.Range(-6, 4);
        int y = Game.Random.Range(-3, 3);
        return new Vector3(x, y, PlayPlaneZ);
    }

    IEnumerator PlaceFruit()
    {
        var cell = DrawCell();
        while (Game.Physics3D.CheckPoint(cell))
        {
            yield return Wait.EndOfFrame;
            cell = DrawCell();
        }
        Place(pickups[0].template, cell, FruitRotation);
    }

    // A bomb is kept clear of everything by its whole volume, not only its centre: one that appeared grazing the
    // body would end the game with no move of the player's.
    static readonly Vector3 BombHalf = new(Metrics.OBSTACLE / 2);

    IEnumerator PlaceBombChain()
    {
        var cell = DrawCell();
        while (Game.Physics3D.CheckBox(cell, BombHalf))
        {
            yield return Wait.EndOfFrame;
            cell = DrawCell();
        }
        Place(pickups[1].template, cell, Quaternion.Identity);
        if (SoundManager.Instance.IsLive()) SoundManager.Instance.PlaySoundEffect(SoundEffectName.SPAWN_BOMB, 1);
        bombAmount--;
        if (bombAmount != 0) StartCoroutine(PlaceBombChain());
    }

    void Place(Prefab template, Vector3 cell, Quaternion rotation)
    {
        var go = ObjectsPoolManager.Instance.GetPooledObject(template, cell, rotation);
        if (pickupsParent != null) go.Transform.SetParent(pickupsParent, true);
    }

    void ClearField()
    {
        if (pickupsParent == null) return;
        clearing.Clear();
        for (int i = 0; i < pickupsParent.ChildCount; i++) clearing.Add(pickupsParent.GetChild(i));
        foreach (var t in clearing) ObjectsPoolManager.Instance.ReleaseWithPooledChildren(t.GameObject);
        clearing.Clear();
    }
}
