using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>The snake itself: its head, its segments and their pooled template.</summary>
internal static class SnakeModels
{
    internal static (PlayerController, Transform, GameObject) Snake(Prefab node)
    {
        var root = new GameObject("Snake");
        // One body for all segments, so pickups meet every segment while segments never meet each other; the head
        // keeps a body of its own to meet its segments.
        root.AddComponent<Rigidbody3D>();
        var head = new GameObject("Head", root, SnukeSpace.HeadStart) { Tag = Tags.player };
        var model = new GameObject("Model", head);
        model.Transform.LocalScale = new Vector3(4);
        HeadModel(model);
        BlobShadow.Under(head, 0.58f);
        var trail = new GameObject("Trail", head);
        trail.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 0; e.Rate = 16; e.Looping = true; e.Flat = false; e.Speed = 0.25f; e.Gravity = Vector3.Zero;
            e.Lifetime = 0.45f; e.StartSize = 0.09f; e.EndSize = 0; e.StartColor = SnakeArt.Spark; e.EndColor = SnakeArt.Spark.WithAlpha(0);
        });
        trail.SetActive(false);
        head.AddComponent<Rigidbody3D>();
        head.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(2 * SnukeSpace.SegmentHalf));
        head.AddComponent<HitSelfCollision>();
        head.AddComponent<SnakeNode>();
        head.AddComponent<SnakeHead>();
        for (int i = 1; i <= 2; i++) BuildNode(new GameObject("Node" + i, root, SnukeSpace.HeadStart + new Vector3(i * Metrics.SNACK_NODE, 0, 0)), pooled: false);

        var hitEffect = new Prefab("HitEffect", PickupModels.HitEffect);
        var controller = root.AddComponent<PlayerController>(p => { p.stepLength = 0.21f; p.nodeTemplate = node; });
        root.AddComponent<PlayerInput>();
        root.AddComponent<PlayerVFX>(v => v.hitEffect = hitEffect);
        return (controller, head.Transform, trail);
    }

    internal static Prefab NodeTemplate() => new("SnakeNode", go => BuildNode(go, pooled: true));

    internal static void BuildNode(GameObject go, bool pooled)
    {
        go.Tag = Tags.node;
        go.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(2 * SnukeSpace.SegmentHalf));
        go.AddComponent<SnakeNode>();
        if (pooled) go.AddComponent<PooledObject>();
        // Segments face their way along local +x with local +y towards the camera.
        var body = Part(go, PrimitiveMesh.Sphere, SnakeArt.SnakeBody, Vector3.Zero, new Vector3(0.37f, 0.3f, 0.31f));
        go.AddComponent<SegmentShade>(s => s.body = body.GetComponent<MeshRenderer>()!);
        BlobShadow.Under(go, 0.5f);
    }

    internal static void HeadModel(GameObject model)
    {
        // The head looks along local -x, with local +y towards the camera.
        Part(model, PrimitiveMesh.Sphere, SnakeArt.SnakeHead, Vector3.Zero, new Vector3(0.4f, 0.33f, 0.36f));
        Part(model, PrimitiveMesh.Sphere, SnakeArt.SnakeHead, new Vector3(-0.12f, -0.02f, 0), new Vector3(0.2f, 0.2f, 0.24f));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(model, PrimitiveMesh.Sphere, SnakeArt.Eye, new Vector3(-0.06f, 0.12f, side * 0.08f), new Vector3(0.11f));
            Part(model, PrimitiveMesh.Sphere, SnakeArt.Pupil, new Vector3(-0.1f, 0.16f, side * 0.08f), new Vector3(0.055f));
        }
        Part(model, PrimitiveMesh.Cube, SnakeArt.Tongue, new Vector3(-0.25f, 0, 0), new Vector3(0.1f, 0.02f, 0.035f));
    }

    /// <summary>A coloured solid under a parent, with position and size given in world units.</summary>
    internal static GameObject Part(GameObject parent, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var s = parent.Transform.LossyScale;
        var part = new GameObject(mesh.ToString(), parent, position / s);
        part.Transform.LocalScale = size / s;
        if (euler is { } e) part.Transform.LocalEulerAngles = e;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Color = color; });
        return part;
    }
}
