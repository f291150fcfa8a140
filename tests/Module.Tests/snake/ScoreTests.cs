/*
 * Checks how eaten fruits turn into a score, a floating label and a stored best score. Most tests
 * build a SnakeScene, raise the fruit event directly for 500 points each, and read the live
 * labels, the played sounds and the settings store, so the snake need not move. The running score
 * does not touch the stored best; only the game over event writes it. The remaining tests follow
 * one label through its rise, fade and removal, and check its place on the screen and its text.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Snake;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Snake;

public class ScoreTests
{
    static List<string> Labels(SnakeScene s)
        => s.Runtime.Objects.Where(o => o.IsAlive && o.GetComponent<ScoreText>() != null).Select(o => o.GetComponent<WorldText>().Text).ToList();

    [Fact]
    public void With_a_stored_best_of_1000_the_third_fruit_shows_the_new_best_label_once()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("bestScore", 1000);
        var s = new SnakeScene(settings: settings);
        var shown = new List<string>();
        for (int fruit = 1; fruit <= 4; fruit++)
        {
            s.RaiseFruitAte();
            shown.Add(string.Join(",", Labels(s)));
            // Longer than a label lives, so the next reading finds only the label of its own
            // fruit.
            s.Host.RunSeconds(1.5f);
        }
        // The totals run 500, 1000, 1500, 2000. The third is the first above 1000 and swaps its
        // label; the fourth is above it too but gets the plain one, as the notice comes once per
        // game.
        Assert.Equal(new[] { "+500", "+500", "Nuovo record!", "+500" }, shown);
        Assert.Single(s.Host.PlayedSounds, "snake-new-best");
        Assert.Equal(2000, StaticClass.Score);
        Assert.Equal(1000, settings.GetInt("bestScore"));
        s.Hub.GameOverEvent.Raise();
        Assert.Equal(2000, settings.GetInt("bestScore"));
        Assert.Equal(2000, ScoreManagerSnuke.Instance.BestScore);
    }

    [Fact]
    public void Without_a_stored_best_no_new_best_label_shows_but_the_score_is_stored_at_game_over()
    {
        var settings = new MemorySettingsStore();
        var s = new SnakeScene(settings: settings);
        for (int fruit = 0; fruit < 3; fruit++) s.RaiseFruitAte();
        // No frame has run since the three fruits, so their labels are all still there to be
        // searched.
        Assert.DoesNotContain("Nuovo record!", Labels(s));
        Assert.DoesNotContain("snake-new-best", s.Host.PlayedSounds);
        s.Hub.GameOverEvent.Raise();
        Assert.Equal(1500, settings.GetInt("bestScore"));
    }

    [Fact]
    public void A_score_equal_to_the_best_is_not_a_new_best()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("bestScore", 1000);
        var s = new SnakeScene(settings: settings);
        int bestNotices = 0;
        ScoreManagerSnuke.Instance.BestScoreUpdatedEvent.Subscribe(() => bestNotices++);
        s.RaiseFruitAte();
        // Brings the score to exactly 1000, level with the stored best; only a higher score counts
        // as a record.
        s.RaiseFruitAte();
        s.Hub.GameOverEvent.Raise();
        Assert.Equal(0, bestNotices);
        Assert.DoesNotContain("Nuovo record!", Labels(s));
    }

    [Fact]
    public void Labels_float_up_whole_fade_only_at_the_end_and_remove_themselves()
    {
        var s = new SnakeScene();
        s.RaiseFruitAte();
        s.Host.RunFrames(1);
        var label = s.Runtime.Objects.Single(o => o.IsAlive && o.GetComponent<ScoreText>() != null);
        var start = label.Transform.Position;
        // The label must still be opaque after 0.42 s, be visibly fading by about 0.54 s and be
        // gone by about 0.84 s. A change to its timing has to keep to these three points.
        s.Host.RunSeconds(0.42f);
        Assert.True(label.Transform.Position.Y > start.Y + 0.3f);
        Assert.Equal(1f, label.GetComponent<WorldText>().Color.A, 3);
        s.Host.RunSeconds(0.12f);
        Assert.True(label.GetComponent<WorldText>().Color.A < 0.7f);
        s.Host.RunSeconds(0.3f);
        Assert.False(label.IsAlive);
    }

    [Fact]
    public void A_label_made_nearer_the_camera_shows_over_the_place_of_the_fruit()
    {
        var s = new SnakeScene();
        // Runs the start flight to its end, so that the main camera is the one of the play view.
        s.StartPlaying();
        var fruitAt = new Vector3(-5, 2, 9.25f);
        s.Hub.FruitAteEvent.Raise(500, fruitAt);
        var label = s.Runtime.Objects.Single(o => o.IsAlive && o.GetComponent<ScoreText>() != null);
        var camera = Camera.Main;
        // The label lies at depth 5 and the fruit at 9.25, so their world positions cannot be
        // compared; their screen points must agree to within one pixel.
        var seen = camera.WorldToScreenPoint(label.Transform.Position);
        var fruit = camera.WorldToScreenPoint(fruitAt);
        Assert.Equal(5f, label.Transform.Position.Z, 3);
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(fruit.X, fruit.Y)) < 1f);
    }

    [Theory]
    [InlineData(5, "+5")]
    [InlineData(10, "+10")]
    [InlineData(20, "+20")]
    [InlineData(500, "+500")]
    [InlineData(0, "Nuovo record!")]
    [InlineData(7, null)]
    public void Each_score_has_its_label(int score, string text)
    {
        // Built only for its side effect: loading the scene sets up the score manager that is read
        // next.
        new SnakeScene();
        var template = ScoreManagerSnuke.Instance.ScoringTextResolution(score);
        // A score without a label, such as 7, gives null, while 0 selects the record label.
        if (text == null) Assert.Null(template);
        else Assert.Equal(text, template.Instantiate().GetComponent<WorldText>().Text);
    }

    [Fact]
    public void A_score_label_keeps_its_colour_while_it_fades_and_its_outline_fades_with_it()
    {
        var s = new SnakeScene();
        s.RaiseFruitAte();
        var label = s.Runtime.Objects.First(o => o.IsAlive && o.GetComponent<ScoreText>() != null).GetComponent<WorldText>();
        var gold = label.Color;
        // Falls in the middle of the fade, where the alpha is neither 1 nor 0 and a wrong colour
        // or outline would show.
        s.Host.RunSeconds(0.52f);
        Assert.InRange(label.Color.A, 0.1f, 0.9f);
        Assert.Equal((gold.R, gold.G, gold.B), (label.Color.R, label.Color.G, label.Color.B));
        Assert.Equal(label.Color.A, label.OutlineColor.A, 3);
    }
}
