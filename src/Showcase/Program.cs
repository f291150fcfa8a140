using EcoArcade.Platform.Objects;

namespace EcoArcade.Showcase;

public static class Program
{
    /// <summary>The game's own command line, with the look-at scenes that <c>--scene</c> can open.</summary>
    public static int Main(string[] args) => Desktop.Program.Start(args, Register);

    static void Register(SceneManager scenes)
    {
        ShowcaseScene.Register(scenes);
        BenchmarkScene.Register(scenes);
        BubbleArtShowcase.Register(scenes);
        BubbleMenusShowcase.Register(scenes);
        MomentsShowcase.Register(scenes);
    }
}
