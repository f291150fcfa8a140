using EcoArcade.Module.Bubbles.Scene;
using System.Runtime.CompilerServices;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>The screen before a game (or before the information screen) makes the pictures the next screen shows,
/// so that the renderer paints them aside and the next screen's first frame waits for no painting.</summary>
[Collection(WholeProcess.Name)]
public class PicturesAheadTests
{
    [Theory]
    [InlineData("Snuke")]
    [InlineData("Garble")]
    [InlineData("BubbleOil")]
    public void A_game_finds_the_pictures_of_its_first_frame_made_by_the_information_screen(string game)
    {
        var host = Playthrough.Start();
        (StaticClass.CrossSceneInformation, StaticClass.Level) = (game, 1);
        var madeAhead = Recording(() => { host.Runtime.Scenes.Load("InfoScene"); host.RunSeconds(1); BubbleOilScene.FinishAhead(); });
        var madeLate = Recording(() => { host.Runtime.Scenes.Load(game); host.RunFrames(1); });

        var late = PaintedLate(host, madeAhead, madeLate);
        // The game's listeners on process-wide events go with its scene.
        host.Runtime.Scenes.Register("Empty", () => { });
        host.Runtime.Scenes.Load("Empty");
        host.RunFrames(1);
        Assert.Equal(Array.Empty<string>(), late);
    }

    [Theory]
    [InlineData("Snuke")]
    [InlineData("Garble")]
    [InlineData("BubbleOil")]
    public void The_quiz_finds_its_pictures_announced_while_the_game_before_it_ends(string game)
    {
        var host = Playthrough.Start();
        ModuleOptions.SetAutoplay(host.Runtime, true);
        (StaticClass.CrossSceneInformation, StaticClass.Level) = (game, 1);
        // Made once a process, long before: a long game outlasts how long the renderer keeps an unseen picture.
        foreach (var art in new[] { typeof(QuizScene), typeof(UiArt) }) RuntimeHelpers.RunClassConstructor(art.TypeHandle);
        host.Runtime.Scenes.Load(game);
        host.RunFrames(1);
        var announced = Recording(() => host.RunUntil(() => host.Runtime.Scenes.PendingScene == QuizScene.Name, 900, "the hand-over to the quiz"));
        host.RunFrames(1);

        Assert.Equal(QuizScene.Name, host.Scene());
        // The card the game ended on stays over the quiz a moment: the game showed it already.
        Assert.Equal(Array.Empty<string>(), Shown(host, keptAcross: false).Where(name => !announced.Contains(name)).Distinct().ToArray());
    }

    [Fact]
    public void The_information_screen_finds_its_pictures_made_by_the_launcher()
    {
        HeadlessHost host = null!;
        var madeAhead = Recording(() => host = Playthrough.Start());
        var madeLate = Recording(() => { host.Runtime.Scenes.Load("InfoScene"); host.RunFrames(1); });

        Assert.Equal(Array.Empty<string>(), PaintedLate(host, madeAhead, madeLate));
    }

    /// <summary>Pictures the first frame shows that were first made while the screen was built.</summary>
    static string[] PaintedLate(HeadlessHost host, HashSet<string> madeAhead, HashSet<string> madeLate)
        => Shown(host).Where(name => madeLate.Contains(name) && !madeAhead.Contains(name)).Distinct().ToArray();

    /// <summary>The names of the pictures made while <paramref name="act"/> runs.</summary>
    static HashSet<string> Recording(Action act)
    {
        var names = new HashSet<string>();
        Action<Sprite> record = s => { lock (names) names.Add(s.Name); };
        Sprite.Made += record;
        try { act(); }
        finally { Sprite.Made -= record; }
        return names;
    }

    static GameObject RootOf(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject;
    }

    static IEnumerable<string> Shown(HeadlessHost host, bool keptAcross = true)
    {
        foreach (var go in host.Runtime.Objects)
        {
            if (!go.ActiveInHierarchy || (!keptAcross && RootOf(go).KeepAcrossLoads)) continue;
            foreach (var c in go.Components)
                if (c is SpriteRenderer { Sprite: { } s }) yield return s.Name;
                else if (c is UIImage { Sprite: { } i }) yield return i.Name;
        }
    }
}
