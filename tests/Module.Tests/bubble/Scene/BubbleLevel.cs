using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>The bubble scene headless on a small hand-written level.</summary>
public static class BubbleLevel
{
    /// <summary>Rows of cells: digits are random colours, 'O' oil, 'F' fish, '.' empty.</summary>
    public static string Json(int number, int columns, int bubbles, params string[] rows) => Json(number, columns, bubbles, new[] { "Red", "Blue", "Green" }, rows);

    /// <summary>The level must catch every oil drop of its grid.</summary>
    public static string Json(int number, int columns, int bubbles, string[] colors, params string[] rows)
    {
        var tiles = rows.Select((row, r) => "{\"Tiles\":[" + string.Join(",", Enumerable.Range(0, r % 2 == 0 ? columns : columns - 1)
            .Select(c => Cell(c < row.Length ? row[c] : '.'))) + "]}");
        return $$"""
            {"Number":{{number}},"Rows":{{rows.Length}},"Columns":{{columns}},"NumBubbles":{{bubbles}},"Star1Score":10,"Star2Score":20,
             "Star3Score":30,"Tiles":[{{string.Join(",", tiles)}}],"AvailableColors":[{{string.Join(",", colors.Select(c => $"\"{c}\""))}}],
             "Goals":[{"Kind":"CollectCollectablesGoal","Type":"Oil","Amount":{{rows.Sum(r => r.Count(c => c == 'O'))}}}]}
            """;
    }

    static string Cell(char c) => c switch
    {
        '.' => "{}",
        'O' => "{\"Kind\":\"CollectableTileInfo\",\"Type\":\"Oil\"}",
        'F' => "{\"Kind\":\"CollectableTileInfo\",\"Type\":\"Fish\"}",
        _ => $"{{\"Kind\":\"RandomBubbleTileInfo\",\"Type\":\"Random{c}\"}}",
    };

    public static readonly string Small = Json(2, 6, 10, "112233", "11223", "O.....");

    /// <summary>The scene on level <paramref name="number"/> with the given description, run until play can start.</summary>
    public static HeadlessHost Start(int number, string json, bool untilPlaying = true, int score = 0, int width = 450, int height = 800, bool autoplay = false,
        Platform.Storage.ISettingsStore settings = null)
    {
        var host = new HeadlessHost(3, settings, screenWidth: width, screenHeight: height);
        ModuleOptions.SetAutoplay(host.Runtime, autoplay);
        StaticClass.Score = score;
        EcoArcadeModule.Install(host.Runtime);
        if (json != null) host.Runtime.Resources.Add($"Levels/{number}", json);
        StaticClass.Level = number;
        host.Runtime.Scenes.Load("BubbleOil");
        host.RunFrames(2);
        if (untilPlaying) host.RunUntil(() => Screen.IsLive() && Screen.GameLogic.GameStarted && PlayerBubbles.instance.currentBubble != null, 5, "play");
        // The goals popup's dimmer fades out after play has begun and takes presses until it has gone.
        if (untilPlaying) host.RunSeconds(0.3f);
        return host;
    }

    public static GameScreen Screen => GameScreen.instance;

    /// <summary>Where a finger pressing <paramref name="reach"/> away from the launcher aims at <paramref name="degrees"/>.</summary>
    public static Vector2 Aim(float degrees, float reach = 1.5f)
    {
        var from = Shooter.instance.Transform.Position;
        var r = degrees * MathF.PI / 180f;
        return ScreenPoint(from + new Vector3(MathF.Cos(r), MathF.Sin(r), 0) * reach);
    }

    /// <summary>Presses, drags to the aim and lets go, as a player fires.</summary>
    public static void Fire(HeadlessHost host, float degrees)
    {
        host.Input.TouchDown(Aim(90));
        host.RunFrames(2);
        host.Input.TouchMove(Aim(degrees));
        host.RunFrames(2);
        host.Input.TouchUp();
        host.RunFrames(1);
    }

    /// <summary>The middle of a screen element, where a finger taps it.</summary>
    public static Vector2 ScreenPointOf(UIElement element)
    {
        var canvas = element.Canvas;
        return canvas.CanvasToScreen(element.CanvasRect(canvas).Center);
    }

    public static Vector2 ScreenPoint(Vector3 world) => Camera.Main.WorldToScreenPoint(world) is var s ? new Vector2(s.X, s.Y) : default;
}
