using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Tests;

/// <summary>Entry point for child processes started by tests (the test runner itself never calls it).</summary>
public static class HelperProgram
{
    public const string SaveLoop = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveLoop) return SaveForever(args[1]);
        Console.Error.WriteLine("usage: save-loop PATH");
        return 2;
    }

    /// <summary>Saves new versions until killed: each a text of some 20 kB made of one letter, then a counter.</summary>
    static int SaveForever(string path)
    {
        var store = new FileSettingsStore(path, new Log());
        for (int i = 1; ; i++)
        {
            store.SetString("blob", new string((char)('a' + i % 26), 20_000 + i % 5000));
            store.SetInt("counter", i);
            if (i == 1) { Console.Out.WriteLine("saving"); Console.Out.Flush(); }
        }
    }
}
