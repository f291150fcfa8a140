namespace EcoArcade.Platform.Tests;

/// <summary>Keeps turning a path into a link to one target, then the other, until stopped: what a file swapped under a
/// running program looks like.</summary>
static class LinkSwapper
{
    public static Task Run(string path, string first, string second, CancellationToken stop) => Task.Run(() =>
    {
        var next = Path.Combine(Path.GetDirectoryName(path)!, "next");
        for (int i = 0; !stop.IsCancellationRequested; i++)
        {
            File.CreateSymbolicLink(next, i % 2 == 0 ? first : second);
            File.Move(next, path, true);
        }
    });
}
