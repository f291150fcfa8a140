using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class SnakeAutoplayTests
{
    // The built-in player acts only through the keys a person presses: without the game's own keyboard reading it
    // can neither start nor steer.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_built_in_player_starts_and_steers_through_the_keys(bool startKeyRead, bool arrowsRead)
    {
        var s = new SnakeScene(seed: 3, autoplay: true);
        foreach (var k in s.Runtime.Objects.Select(o => o.GetComponent<KeyboardButton>()).Where(k => k != null))
            k.Enabled = startKeyRead;
        s.Runtime.FindObjectOfType<PlayerInput>().Enabled = arrowsRead;

        var seen = new HashSet<PlayerDirection>();
        for (int i = 0; i < 60 * 12 && s.GameOvers == 0; i++)
        {
            s.Host.RunFrames(1);
            if (s.Hub.gameState == GameState.Playing) seen.Add(s.Snake.direction);
        }

        Assert.Equal(startKeyRead, s.Hub.gameState != GameState.MainMenu || s.GameOvers > 0);
        if (startKeyRead) Assert.Equal(arrowsRead, seen.Count > 1);
    }
}
