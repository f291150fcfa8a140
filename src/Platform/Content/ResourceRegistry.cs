using System.Reflection;

namespace EcoArcade.Platform.Content;

/// <summary>Named texts packaged with the module. Names are keys, never file paths.</summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);

    public void Add(string name, string text) => sources[name] = () => text;

    /// <summary>Registers every embedded resource whose logical name starts with the prefix, under the rest of its name.</summary>
    public void AddEmbedded(Assembly assembly, string prefix)
    {
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var name = resource[prefix.Length..].Replace('\\', '/');
            sources[name] = () =>
            {
                using var s = assembly.GetManifestResourceStream(resource)!;
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            };
        }
    }

    public bool Contains(string name) => sources.ContainsKey(name);

    /// <summary>The text, or null when no resource has that name.</summary>
    public string? LoadText(string? name) => name != null && sources.TryGetValue(name, out var f) ? f() : null;
}
