/*
 * Draws repeatedly from a seeded scene and compares the values seen with the full range expected,
 * so both a missing end and a value outside fail. Fruit positions are read from the scene, while
 * bomb lifetimes and wave sizes are gathered by subscribing to events on the hub. The fixed seed
 * makes the draws repeatable.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

/// <summary>Seeded draws of each random range of the snake's pickups: both ends come up, nothing outside.</summary>
public class RandomRangeTests
{
    [Fact]
    public void Fruit_appears_in_every_column_and_row_of_the_pickup_grid_and_nowhere_else()
    {
        var s = new SnakeScene(seed: 5);
        s.Hub.gameState = GameState.Playing;
        // So large a value keeps the snake from wandering off during the long run.
        s.Snake.movementFrequency = 1000;
        var cells = new HashSet<(float X, float Y)>();
        for (int i = 0; i < 400; i++)
        {
            s.Hub.GameCommencingEvent.Raise();
            s.Host.RunFrames(1);
            var at = s.Runtime.FindObjectOfType<Fruit>().Transform.Position;
            cells.Add((at.X, at.Y));
        }
        // Columns run from -6 to 3 and rows from -3 to 2. They are checked apart, so the 400 draws
        // need not hit all 60 cells.
        Assert.Equal(Enumerable.Range(-6, 10).Select(x => (float)x), cells.Select(c => c.X).Distinct().Order());
        Assert.Equal(Enumerable.Range(-3, 6).Select(y => (float)y), cells.Select(c => c.Y).Distinct().Order());
    }

    [Fact]
    public void Bombs_live_from_2_to_11_seconds_both_ends_reached()
    {
        var s = new SnakeScene(seed: 5);
        s.StartPlaying();
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        var lifetimes = new List<float>();
        float raised = 0;
        // The handler reads raised when a bomb goes, so it must still hold that bomb's own wave.
        // Running 11.2 s per wave outlasts the longest life and keeps waves from overlapping.
        s.Hub.BombDepletedEvent.Subscribe(() => lifetimes.Add(s.Runtime.Time.Time - raised));
        for (int wave = 0; wave < 25; wave++)
        {
            raised = s.Runtime.Time.Time;
            s.Hub.CreateBombEvent.Raise(8);
            s.Host.RunSeconds(11.2f);
        }
        // 25 waves of 8 bombs, each depleted once.
        Assert.Equal(200, lifetimes.Count);
        Assert.InRange(lifetimes.Min(), 2f, 2.3f);
        Assert.InRange(lifetimes.Max(), 10.7f, 11.1f);
    }

    [Fact]
    public void A_wave_holds_from_one_bomb_to_the_largest_wave_both_ends_reached()
    {
        var s = new SnakeScene(seed: 5);
        var d = s.Runtime.FindObjectOfType<DifficultyPregression>();
        var sizes = new List<int>();
        s.Hub.CreateBombEvent.Subscribe(sizes.Add);
        d.bombCount = 3;
        s.RaiseFruitAte();
        s.RaiseFruitAte();
        for (int wave = 1; wave <= 30; wave++)
        {
            s.RunUntil(() => sizes.Count == wave, 12, "a wave");
            // Reports the whole wave as gone before the next one is awaited: a wave of 3 takes
            // three raises.
            for (int i = 0; i < sizes[^1]; i++) s.Hub.BombDepletedEvent.Raise();
        }
        Assert.Equal(new[] { 1, 2, 3 }, sizes.Distinct().Order());
    }
}
