using EcoArcade.Platform.Rendering;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>Every sprite made, on any thread, from the moment this exists: a scene built before the drawing is
/// there (while the window opens) still has its templates' pictures kept.</summary>
public sealed class MadeSprites : IDisposable
{
    readonly List<Sprite> made = new();

    public MadeSprites() => Sprite.Made += OnMade;

    void OnMade(Sprite sprite)
    {
        lock (made) made.Add(sprite);
    }

    /// <summary>Moves what was made since the last call into <paramref name="into"/>.</summary>
    public void TakeInto(List<Sprite> into)
    {
        lock (made)
        {
            into.AddRange(made);
            made.Clear();
        }
    }

    public Sprite[] Snapshot()
    {
        lock (made) return made.ToArray();
    }

    public void Dispose() => Sprite.Made -= OnMade;
}
