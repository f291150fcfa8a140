/*
 * Covers where fruit and bombs may appear and what happens when the snake meets them. Pickups come
 * from a shared object pool and are placed on whole-number cells of a 10 by 6 field, while the
 * snake moves on lanes 0.32 apart, so the two grids rarely coincide. Most tests set the step
 * period to 1000 seconds to hold the snake still, then place pickups or move the head by hand. Hub
 * events ask for waves and report meals and lived-out bombs.
 */
using EcoArcade.Module.Snake;
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Tests.Snake;

public class PickupTests
{
    /// <summary>
    /// The nearest lane can be up to 0.16 away from a cell on each axis, so the head must reach a
    /// fruit that it does not hit dead centre, in all 60 cells.
    /// </summary>
    [Fact]
    public void A_head_steered_at_any_pickup_cell_eats_the_fruit_there()
    {
        var s = new SnakeScene();
        s.Snake.movementFrequency = 1000;
        s.PlayAtOnce();
        var pool = ObjectsPoolManager.Instance;
        var fruit = s.Runtime.FindObjectOfType<PickupSpawner>().pickups[0].template;
        var parent = Game.FindWithTag(Tags.pickupsParent)!.Transform;
        var meals = new List<Vector3>();
        s.Hub.FruitAteEvent.Subscribe((_, p) => meals.Add(p));
        var lanes = s.Head;
        float step = Metrics.SNACK_NODE;
        for (int x = -6; x <= 3; x++)
        for (int y = -3; y <= 2; y++)
        {
            // The loop walks over a copy, because releasing a pickup can change the list of
            // children. Clearing the field keeps a fruit from an earlier cell from being mistaken
            // for this one.
            foreach (var t in parent.Children.ToArray()) pool.ReleaseWithPooledChildren(t.GameObject);
            s.Host.RunFrames(2);
            var cell = new Vector3(x, y, 9.25f);
            pool.GetPooledObject(fruit, cell, Quaternion.Identity);
            // The head's places lie on lanes 0.32 apart through its start.
            s.Snake.headRB.Position = new Vector3(lanes.X + MathF.Round((x - lanes.X) / step) * step, lanes.Y + MathF.Round((y - lanes.Y) / step) * step, 9.25f);
            s.Host.RunFrames(3);
            Assert.Contains(cell, meals);
        }
        Assert.Equal(0, s.GameOvers);
    }

    /// <summary>
    /// The snake carries a volume that blocks placement from its head to at least one unit ahead;
    /// two units ahead is free again. After the turn the blocked stretch lies upwards, so it has to
    /// follow the heading.
    /// </summary>
    [Fact]
    public void No_fruit_can_appear_on_or_just_ahead_of_the_head()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        s.Host.RunFrames(1);
        var head = s.Head;
        foreach (float ahead in new[] { 0f, 0.16f, 0.5f, 1f })
            Assert.True(Game.Physics3D.CheckPoint(head - new Vector3(ahead, 0, 0)), $"{ahead} ahead");
        Assert.False(Game.Physics3D.CheckPoint(head - new Vector3(2, 0, 0)));
        s.Snake.SetInputDirection(PlayerDirection.Up);
        s.RunSteps();
        Assert.True(Game.Physics3D.CheckPoint(s.Head + new Vector3(0, 1, 0)));
    }

    // Every cell but (2, -1) is taken, by volumes the snake itself ignores; one more reaches close to that cell's
    // centre without covering it.
    static GameObject TakeEveryCellButOneAndGrazeIt()
    {
        for (int x = -6; x <= 3; x++)
        for (int y = -3; y <= 2; y++)
        {
            if (x == 2 && y == -1) continue;
            new GameObject("AntiSpawnCollider", null, new Vector3(x, y, 9.25f))
                .AddComponent<BoxCollider3D>(c => { c.Size = new Vector3(0.1f); c.IsTrigger = true; });
        }
        var grazing = new GameObject("AntiSpawnCollider", null, new Vector3(2.12f, -1, 9.25f));
        // The box spans 2.02 to 2.22 in x, so it misses the cell's centre at 2 by 0.02 but lies
        // inside the space that a larger pickup would fill.
        grazing.AddComponent<BoxCollider3D>(c => { c.Size = new Vector3(0.2f); c.IsTrigger = true; });
        return grazing;
    }

    [Fact]
    public void Placement_retries_at_the_end_of_the_frame_while_the_drawn_cell_is_taken()
    {
        var s = new SnakeScene(seed: 11);
        // Only the cell's centre point counts for the fruit: the grazing volume leaves the cell free.
        TakeEveryCellButOneAndGrazeIt();
        // The game is started only after the cells are taken, so that the very first fruit already
        // finds a single free cell among 60 and has to draw again until it hits it.
        s.Hub.gameState = GameState.Playing;
        s.Snake.movementFrequency = 1000;
        s.Hub.GameCommencingEvent.Raise();
        s.RunUntil(() => s.Runtime.FindObjectOfType<Fruit>() != null, 10, "a free cell drawn");
        Assert.Equal(new Vector3(2, -1, 9.25f), s.Runtime.FindObjectOfType<Fruit>().Transform.Position);
        Assert.Same(Game.FindWithTag(Tags.pickupsParent)!.Transform, s.Runtime.FindObjectOfType<Fruit>().Transform.Parent);
    }

    /// <summary>
    /// Fruit tests a point, but a bomb tests its whole volume, because one that appeared against
    /// the head would kill without warning. The grazing box is therefore enough to keep it out.
    /// </summary>
    [Fact]
    public void A_bomb_waits_for_a_cell_its_whole_volume_fits_so_it_never_appears_touching_anything()
    {
        var s = new SnakeScene(seed: 11);
        s.Snake.movementFrequency = 1000;
        s.PlayAtOnce();
        var grazing = TakeEveryCellButOneAndGrazeIt();
        s.Hub.CreateBombEvent.Raise(1);
        s.Host.RunSeconds(10); // about 600 draws: the free cell comes up many times
        Assert.DoesNotContain("snake-spawn-bomb", s.Host.PlayedSounds);

        Game.Destroy(grazing);
        // No second wave is raised: the bomb asked for earlier is still waiting and appears once
        // the cell is clear.
        s.RunUntil(() => s.Runtime.FindObjectOfType<Bomb>() != null, 10, "the cell cleared");
        Assert.Equal(new Vector3(2, -1, 9.25f), s.Runtime.FindObjectOfType<Bomb>().Transform.Position);
        Assert.Equal(0, s.GameOvers);
    }

    /// <summary>
    /// A touched bomb must not report like one that ran its time, since the difficulty counts those
    /// reports before it allows a new wave. Twelve seconds outlast a bomb's life, so a late report
    /// from either bomb would be noticed.
    /// </summary>
    [Fact]
    public void A_bomb_touched_ends_the_game_and_reports_no_lived_out_lifetime()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        int depleted = 0;
        s.Hub.BombDepletedEvent.Subscribe(() => depleted++);
        s.Hub.CreateBombEvent.Raise(2);
        s.Host.RunFrames(2);
        var bomb = s.Runtime.FindObjectOfType<Bomb>();
        bomb.Transform.Position = s.Head;
        s.Host.RunFrames(2);
        Assert.Equal(1, s.GameOvers);
        Assert.Empty(s.Runtime.FindObjectsOfType<Bomb>());
        Assert.Empty(s.Runtime.FindObjectsOfType<Fruit>());
        s.Host.RunSeconds(12);
        Assert.Equal(0, depleted);
    }

    /// <summary>
    /// Pickups can turn up under the body as well as before the head. An offset of 0.16 is half of
    /// the 0.32 spacing and puts the fruit midway between two segments, where a gap in the body's
    /// reach would show.
    /// </summary>
    [Theory]
    [InlineData("Fruit", 1, 0f)]
    [InlineData("Fruit", 2, 0f)]
    [InlineData("Fruit", 3, 0f)]
    [InlineData("Fruit", 1, 0.16f)]
    [InlineData("Bomb", 2, 0f)]
    [InlineData("Bomb", 3, 0f)]
    public void A_pickup_under_any_body_segment_is_met(string kind, int segment, float towardsNext)
    {
        var s = new SnakeScene();
        s.Snake.movementFrequency = 1000;
        s.PlayAtOnce();
        s.RaiseFruitAte();
        // The normal period is restored for one move so that the fruit just eaten adds the fourth
        // segment; then the snake is held still again.
        s.Snake.movementFrequency = 0.15f;
        s.RunSteps();
        s.Snake.movementFrequency = 1000;
        s.Host.RunFrames(2);
        Assert.Equal(4, s.Snake.nodes.Count);
        int meals = 0;
        // The subscription comes after the fruit raised for growth, so only the meal under test is
        // counted.
        s.Hub.FruitAteEvent.Subscribe((_, _) => meals++);
        var spawner = s.Runtime.FindObjectOfType<PickupSpawner>();
        var template = spawner.pickups[kind == "Fruit" ? 0 : 1].template;
        var at = s.Snake.nodes[segment].Position;
        // The last segment has none behind it, so it stands in for its own neighbour and the
        // pickup stays on it.
        var next = segment + 1 < s.Snake.nodes.Count ? s.Snake.nodes[segment + 1].Position : at;
        ObjectsPoolManager.Instance.GetPooledObject(template, Vector3.Lerp(at, next, towardsNext / Metrics.SNACK_NODE), Quaternion.Identity);
        s.Host.RunFrames(3);
        if (kind == "Fruit") Assert.Equal((1, 0), (meals, s.GameOvers));
        else Assert.Equal((0, 1), (meals, s.GameOvers));
    }

    /// <summary>
    /// A wave can still be asked for when the game has just ended, so placement has to check the
    /// game state itself.
    /// </summary>
    [Fact]
    public void A_wave_after_game_over_places_nothing()
    {
        var s = new SnakeScene();
        s.Hub.gameState = GameState.Revive;
        s.Hub.CreateBombEvent.Raise(3);
        s.Host.RunFrames(2);
        Assert.Empty(s.Runtime.FindObjectsOfType<Bomb>());
    }
}
