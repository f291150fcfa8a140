/*
 * Covers how eating fruit makes the snake game harder, through a shorter step period and larger
 * bomb waves. The tests raise the hub's events directly instead of steering the snake, then read
 * the snake's period and the difficulty component's state. Waves depend on a cycle: a wave blocks
 * the next one until as many bombs as it held have reported the end of their life.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class DifficultyTests
{
    /// <summary>
    /// Every fourth fruit takes 0.005 off the period, down to 0.03, and every seventh adds one bomb
    /// to the largest wave. So 40 fruits give 0.15 - 10 * 0.005 = 0.10 and 1 + 5 = 6 bombs; 130
    /// fruits would pass below zero without the lower limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, 1)]
    [InlineData(3, 0.15f, 1)]
    [InlineData(4, 0.145f, 1)]
    [InlineData(7, 0.145f, 2)]
    [InlineData(14, 0.135f, 3)]
    [InlineData(40, 0.10f, 6)]
    [InlineData(96, 0.03f, 14)]
    [InlineData(130, 0.03f, 19)]
    public void The_step_period_and_largest_wave_follow_the_fruit_count(int fruits, float period, int largestWave)
    {
        var s = new SnakeScene();
        var d = s.Runtime.FindObjectOfType<DifficultyPregression>();
        for (int i = 0; i < fruits; i++) s.RaiseFruitAte();
        Assert.Equal(period, s.Snake.movementFrequency, 4);
        Assert.Equal(largestWave, d.bombCount);
    }

    /// <summary>
    /// Ten fruits would otherwise shorten the period twice and enlarge the wave once. Zero has to
    /// be caught before it is used as a divisor.
    /// </summary>
    [Fact]
    public void A_zero_count_switches_its_rule_off()
    {
        var s = new SnakeScene();
        var d = s.Runtime.FindObjectOfType<DifficultyPregression>();
        d.foodCountToIncreaseSpeed = 0;
        d.foodCountToIncreaseBombCount = 0;
        for (int i = 0; i < 10; i++) s.RaiseFruitAte();
        Assert.Equal(0.15f, s.Snake.movementFrequency);
        Assert.Equal(1, d.bombCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_wave_comes_2_to_11_s_after_the_second_fruit_and_the_next_only_once_every_bomb_lived_out(int seed)
    {
        var s = new SnakeScene(seed);
        var d = s.Runtime.FindObjectOfType<DifficultyPregression>();
        var waves = new List<(float Time, int Size)>();
        s.Hub.CreateBombEvent.Subscribe(n => waves.Add((s.Runtime.Time.Time, n)));
        d.bombCount = 3;
        s.RaiseFruitAte();
        s.Host.RunSeconds(12);
        Assert.Empty(waves);
        s.RaiseFruitAte();
        float second = s.Runtime.Time.Time;
        s.RunUntil(() => waves.Count == 1, 12, "first wave");
        // The upper bound leaves a little room beyond 11 seconds because time moves in whole
        // frames.
        Assert.InRange(waves[0].Time - second, 2f, 11.05f);
        Assert.InRange(waves[0].Size, 1, 3);
        Assert.False(d.canSpawnBombs);

        // All reports but one are raised, which is none for a wave of one bomb, and twelve quiet
        // seconds prove that a single missing report holds back the next wave.
        for (int i = 0; i < waves[0].Size - 1; i++) s.Hub.BombDepletedEvent.Raise();
        s.Host.RunSeconds(12);
        Assert.Single(waves);
        s.Hub.BombDepletedEvent.Raise();
        s.RunUntil(() => waves.Count == 2, 12, "second wave");
    }

    [Fact]
    public void A_wave_places_its_bombs_with_the_spawn_sound_and_each_lived_out_bomb_reports_back()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        // With a period of 1000 seconds the snake stands still and cannot die during the wait.
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        var d = s.Runtime.FindObjectOfType<DifficultyPregression>();
        int depleted = 0;
        s.Hub.BombDepletedEvent.Subscribe(() => depleted++);
        s.Hub.CreateBombEvent.Raise(3);
        // The wave was raised by hand, so the difficulty component is put by hand into the state
        // of waiting for three reports.
        d.depletedCounter = 3;
        d.canSpawnBombs = false;
        s.Host.RunFrames(1);
        var bombs = s.Runtime.FindObjectsOfType<Bomb>();
        Assert.Equal(3, bombs.Count);
        Assert.Equal(3, s.Host.PlayedSounds.Count(n => n == "snake-spawn-bomb"));
        Assert.Contains("Boooomba!!!", s.Host.LogLines);
        s.Host.RunSeconds(11.5f);
        Assert.Equal(3, depleted);
        Assert.Empty(s.Runtime.FindObjectsOfType<Bomb>());
        Assert.True(d.canSpawnBombs);
    }
}
