using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.Content;

/// <summary>Templates and sprites by path ("Popups/PausePopup"), registered at start-up. Paths are keys only, never
/// looked up on disk. A path nothing was registered under logs one line naming it and gives null.</summary>
public sealed class ContentCatalog
{
    readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Log log;

    internal ContentCatalog(Log log) => this.log = log;

    /// <summary>Registers (or replaces) a template; a path that is not slash-separated plain names is refused.</summary>
    public bool Register(string path, Prefab prefab) => Add(prefabs, path, prefab);
    public bool Register(string path, Sprite sprite) => Add(sprites, path, sprite);

    public bool IsEmpty => prefabs.Count == 0 && sprites.Count == 0;

    /// <summary>Takes over another catalog's entries, each replacing one of this catalog's at the same path.</summary>
    internal void TakeFrom(ContentCatalog other)
    {
        foreach (var (path, prefab) in other.prefabs) prefabs[path] = prefab;
        foreach (var (path, sprite) in other.sprites) sprites[path] = sprite;
        other.prefabs.Clear();
        other.sprites.Clear();
    }

    public bool HasPrefab(string? path) => path != null && prefabs.ContainsKey(path);
    public bool HasSprite(string? path) => path != null && sprites.ContainsKey(path);

    public Prefab? Prefab(string? path) => Find(prefabs, path, "template");
    public Sprite? Sprite(string? path) => Find(sprites, path, "sprite");

    bool Add<T>(Dictionary<string, T> table, string path, T item)
    {
        if (!IsPlainPath(path))
        {
            log.Info($"content path '{path}' was not registered: use names of letters, digits, '_', '-' or '.' joined by '/'");
            return false;
        }
        table[path] = item;
        return true;
    }

    T? Find<T>(Dictionary<string, T> table, string? path, string kind) where T : class
    {
        if (path != null && table.TryGetValue(path, out var item)) return item;
        log.Info($"no {kind} is registered at '{path}'");
        return null;
    }

    static bool IsPlainPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..") return false;
            foreach (var ch in part)
                if (!char.IsAsciiLetterOrDigit(ch) && ch is not ('_' or '-' or '.' or ' ')) return false;
        }
        return true;
    }
}
