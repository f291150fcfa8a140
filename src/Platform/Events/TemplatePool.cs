using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Events;

/// <summary>Reusable instances of named templates. Handing out takes the first free instance in the order they
/// were made, and makes one more when all are taken; giving back frees an instance and hides it.</summary>
public sealed class TemplatePool
{
    readonly Dictionary<string, Prefab> templates = new();
    readonly Dictionary<string, List<GameObject>> instances = new();
    readonly HashSet<GameObject> taken = new();

    /// <summary>Makes <paramref name="initialCount"/> hidden instances ready. Two templates under one name are a
    /// build mistake, refused at once.</summary>
    public void Register(Prefab template, int initialCount)
    {
        var name = template.CloneName;
        if (!templates.TryAdd(name, template)) throw new ArgumentException($"a pool template named '{name}' is registered already");
        var list = new List<GameObject>();
        instances.Add(name, list);
        for (int i = 0; i < initialCount; i++)
        {
            var go = template.Instantiate();
            go.SetActive(false);
            list.Add(go);
        }
    }

    public bool Knows(Prefab template) => templates.ContainsKey(template.CloneName);

    /// <summary>How many instances of the template exist, taken or free.</summary>
    public int CountOf(Prefab template) => instances.TryGetValue(template.CloneName, out var list) ? list.Count : 0;

    public bool IsTaken(GameObject go) => taken.Contains(go);

    /// <summary>A shown instance of the template, or null for a template that was never registered.</summary>
    public GameObject? Take(Prefab template)
    {
        var name = template.CloneName;
        if (!instances.TryGetValue(name, out var list)) return null;
        foreach (var go in list)
        {
            if (taken.Contains(go)) continue;
            taken.Add(go);
            go.SetActive(true);
            return go;
        }
        var made = templates[name].Instantiate();
        taken.Add(made);
        list.Add(made);
        return made;
    }

    /// <summary>Frees a taken instance. False, and nothing happens, for one that is free already or not ours.</summary>
    public bool GiveBack(GameObject go)
    {
        if (go == null || !taken.Remove(go)) return false;
        if (go.IsLive() && go.ActiveSelf) go.SetActive(false);
        return true;
    }
}
