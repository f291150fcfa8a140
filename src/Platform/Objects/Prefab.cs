/*
 * Runs a build function on a fresh object for each copy, between the current runtime's BeginBuild
 * and EndBuild. The public overloads lead to the private one, where a null position or rotation
 * leaves what the build function set.
 */
using System.Numerics;

namespace EcoArcade.Platform.Objects;

/// <summary>An object template: a name plus a build function that fills a fresh object.</summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;
    public string Name { get; }

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        CloneName = name + "(Clone)";
        this.build = build;
    }

    /// <summary>The name every copy gets, and the key pools use.</summary>
    public string CloneName { get; }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Instantiate(parent, position, rotation);

    GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
        runtime.BeginBuild();
        GameObject go;
        try
        {
            go = new GameObject(CloneName);
            build(go);
            // Without a position, the copy keeps the world placement it was built with. With one,
            // its local values are kept, so its scale becomes relative to the parent.
            if (parent != null) go.Transform.SetParent(parent, position == null);
            if (position != null) go.Transform.Position = position.Value;
            if (rotation != null) go.Transform.Rotation = rotation.Value;
        }
        finally { runtime.EndBuild(); }
        return go;
    }

    public override string ToString() => Name;
}
