using System.Reflection;

namespace EcoArcade.Platform.Content;

/// <summary>Named texts packaged with the module. Names are keys, never file paths.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);

    // Packaged texts never change, so each is read once per process and every registry hands out the same string:
    // callers may keep what they worked out from it.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<string>> Embedded = new(StringComparer.Ordinal);

    public void Add(string name, string text) => sources[name] = () => text;

    /// <summary>Registers every embedded resource whose logical name starts with the prefix, under the rest of its name.</summary>
    public void AddEmbedded(Assembly assembly, string prefix)
    {
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var name = resource[prefix.Length..].Replace('\\', '/');
            var text = Embedded.GetOrAdd(assembly.FullName + "|" + resource, _ => new Lazy<string>(() =>
            {
                using var s = assembly.GetManifestResourceStream(resource)!;
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            }));
            sources[name] = () => text.Value;
        }
    }

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>The text, or null when no resource has that name.</summary>
    public string? LoadText(string? name) => name != null && sources.TryGetValue(name, out var f) ? f() : null;
}
