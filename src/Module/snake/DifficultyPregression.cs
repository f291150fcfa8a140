/*
 * Reacts to eaten fruit by raising speed and wave size, and runs bomb waves one at a time. Update
 * times and announces a wave, then stays blocked until each of its bombs has reported itself
 * depleted.
 */
namespace EcoArcade.Module.Snake;

/// <summary>Speeds the snake up as it eats, widens the bomb waves, and times them from the second fruit on.</summary>
public sealed class DifficultyPregression : Component
{
    public float minMovementFreq = 0.03f;
    public float difficultyFactor = 0.005f;
    public int foodCountToIncreaseSpeed = 4;
    public int foodCountToIncreaseBombCount = 7;
    public int fruitAteCount;
    public float minBombSpawnTime = 2;
    public float maxBombSpawnTime = 11;
    /// <summary>
    /// Zero means that no wave is being timed, which makes Update draw a new moment.
    /// </summary>
    public float bombSpawnCounter;
    public float nextBombSpawnTime;
    public bool canSpawnBombs = true;
    public int bombCount = 1;
    public int depletedCounter;
    public PlayerController playerController;

    protected override void Start()
    {
        GameManager.Instance.FruitAteEvent.Subscribe(OnFruitAte);
        GameManager.Instance.BombDepletedEvent.Subscribe(OnBombDepleted);
    }

    /// <summary>
    /// With the defaults, speed rises at fruits 4, 8 and 12, and wave size at 7 and 14. A step of
    /// zero turns that rise off and avoids a division by zero.
    /// </summary>
    void OnFruitAte(int scoreAddition, Vector3 position)
    {
        fruitAteCount++;
        if (foodCountToIncreaseSpeed != 0 && fruitAteCount % foodCountToIncreaseSpeed == 0)
            playerController.DecreaseMovementFrequency(difficultyFactor, minMovementFreq);
        if (foodCountToIncreaseBombCount != 0 && fruitAteCount % foodCountToIncreaseBombCount == 0)
            bombCount++;
    }

    protected override void Update()
    {
        if (fruitAteCount < 2 || !canSpawnBombs) return;
        float now = Game.Time.Time;
        if (bombSpawnCounter == 0) nextBombSpawnTime = now + Game.Random.Range(minBombSpawnTime, maxBombSpawnTime);
        bombSpawnCounter += Game.Time.DeltaTime;
        if (now < nextBombSpawnTime) return;
        int amount = Game.Random.Range(1, bombCount + 1);
        // Set before the event, so that the count is ready when bombs start to report.
        depletedCounter = amount;
        GameManager.Instance.CreateBombEvent.Raise(amount);
        bombSpawnCounter = 0;
        canSpawnBombs = false;
    }

    /// <summary>
    /// A wave of 3 needs three reports before the next can be timed.
    /// </summary>
    void OnBombDepleted()
    {
        depletedCounter--;
        if (depletedCounter == 0) canSpawnBombs = true;
    }
}
