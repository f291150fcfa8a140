namespace EcoArcade.Module.Match3;

/// <summary>Copies of one template that hide when removed in play and are shown again by the next <see cref="Take"/>,
/// as a new copy would be: placed, their Start run again, and what they replay on showing replayed.</summary>
public sealed class KeptCopies
{
    readonly Prefab template;
    readonly Action<GameObject> onKept;
    readonly Action<GameObject> keep;
    readonly Stack<GameObject> hidden = new();
    Vector3 builtScale = Vector3.One;

    /// <param name="onKept">Runs as a copy goes into hiding, where its removal would have run.</param>
    public KeptCopies(Prefab template, Action<GameObject> onKept = null)
    {
        this.template = template;
        this.onKept = onKept;
        keep = Keep;
    }

    public Prefab Template => template;

    public GameObject Take(Vector3 at, Quaternion rotation, Transform parent = null)
    {
        while (hidden.Count > 0)
        {
            var go = hidden.Pop();
            if (!go.IsLive()) continue;
            go.Transform.SetParent(parent, false);
            go.Transform.Position = at;
            go.Transform.Rotation = rotation;
            go.Transform.LocalScale = builtScale;
            go.StartAfresh();
            go.SetActive(true);
            return go;
        }
        var made = template.Instantiate(at, rotation, parent);
        builtScale = made.Transform.LocalScale;
        made.Reuse = keep;
        return made;
    }

    /// <summary>How many hidden copies wait to be taken.</summary>
    public int Waiting => hidden.Count;

    /// <summary>A hidden copy given up, for another keeper to <see cref="Adopt"/>; null when none waits.</summary>
    public GameObject Lend()
    {
        while (hidden.Count > 0)
        {
            var go = hidden.Pop();
            if (go.IsLive()) return go;
        }
        return null;
    }

    /// <summary>Keeps a hidden copy another keeper lent, to be taken as one of these.</summary>
    public void Adopt(GameObject go)
    {
        go.Reuse = keep;
        hidden.Push(go);
    }

    void Keep(GameObject go)
    {
        onKept?.Invoke(go);
        hidden.Push(go);
    }
}
