namespace EcoArcade.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine("EcoArcade: three eco mini-games in a desktop window.\n\nUsage: EcoArcade [--help]");
            return 0;
        }
        Console.Error.WriteLine("the window is not built yet; try --help");
        return 0;
    }
}
