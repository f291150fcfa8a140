/*
 * Builds the snake scene's small objects in code from primitive shapes, emitters and text.
 * FruitTemplate, BombTemplate and Label each return a Prefab wrapping a builder, while HitEffect
 * is itself a builder that fills the object it is given. For the fruit and bomb, the root carries
 * the collider and behaviour and a child named Model carries the shapes, so looks and contact size
 * can be changed separately.
 */
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Snake;

/// <summary>The fruit, the bomb, the hit burst and the floating score labels.</summary>
internal static class PickupModels
{
    internal static Prefab FruitTemplate() => new("Fruit", go =>
    {
        // Contact depends on this box of side 0.2, not on the shapes below. It is a trigger
        // because Fruit reacts in OnTriggerEnter.
        go.AddComponent<BoxCollider3D>(b => { b.Size = new Vector3(Metrics.FRUIT); b.IsTrigger = true; });
        go.AddComponent<Fruit>();
        BlobShadow.Under(go, 0.46f);
        // Turned by (-90, 0, 0) when placed: local +z shows as up on the screen, local +y faces the camera.
        var model = new GameObject("Model", go);
        SnakeModels.Part(model, PrimitiveMesh.Sphere, SnakeArt.Apple, Vector3.Zero, new Vector3(0.3f));
        SnakeModels.Part(model, PrimitiveMesh.Sphere, Color.Hex("#F08080"), new Vector3(-0.05f, 0.08f, 0.06f), new Vector3(0.09f));
        // The quarter turn about x lays the cylinder's long y side along local z, so the stem
        // stands upright on the screen.
        SnakeModels.Part(model, PrimitiveMesh.Cylinder, SnakeArt.Stem, new Vector3(0, 0.04f, 0.17f), new Vector3(0.03f, 0.1f, 0.03f), new Vector3(90, 0, 0));
        SnakeModels.Part(model, PrimitiveMesh.Sphere, SnakeArt.Leaf, new Vector3(0.06f, 0.05f, 0.2f), new Vector3(0.12f, 0.04f, 0.07f), new Vector3(0, 30, 0));
    });

    internal static Prefab BombTemplate() => new("Bomb", go =>
    {
        // PickupSpawner tests for a free cell with half of the same constant, 0.1 each way, so the
        // space it checks matches this box.
        go.AddComponent<BoxCollider3D>(b => { b.Size = new Vector3(Metrics.OBSTACLE); b.IsTrigger = true; });
        go.AddComponent<Bomb>();
        var model = new GameObject("Model", go);
        // Bombs are placed unrotated, so here local y is up on the screen and the fuse and spark
        // are raised along y, where the fruit uses z.
        SnakeModels.Part(model, PrimitiveMesh.Sphere, SnakeArt.BombBody, Vector3.Zero, new Vector3(0.32f));
        SnakeModels.Part(model, PrimitiveMesh.Sphere, SnakeArt.BombShine, new Vector3(-0.06f, 0.1f, 0.06f), new Vector3(0.08f, 0.05f, 0.08f));
        SnakeModels.Part(model, PrimitiveMesh.Cylinder, SnakeArt.Fuse, new Vector3(0.06f, 0.14f, -0.07f), new Vector3(0.04f, 0.12f, 0.04f), new Vector3(-40, 0, -30));
        // Both spheres share one centre, the 0.17 halo round the 0.09 core; unlit, they keep their
        // colour whatever the scene's light.
        foreach (var (color, size) in new[] { (SnakeArt.SparkHalo, 0.17f), (SnakeArt.Spark, 0.09f) })
        {
            var spark = SnakeModels.Part(model, PrimitiveMesh.Sphere, color, new Vector3(0.1f, 0.2f, -0.11f), new Vector3(size));
            spark.GetComponent<MeshRenderer>()!.Unlit = true;
        }
        // A red glow round its shadow marks a bomb as danger from afar, against the lawn and the snake alike.
        BlobShadow.Under(go, 0.7f, SnakeArt.BombGlow);
    });

    internal static void HitEffect(GameObject go)
    {
        go.AddComponent<ViewAligned>(v => v.planeZ = SnukeSpace.PlaneZ);
        go.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 70; e.Flat = false; e.Speed = 4.5f; e.SpeedJitter = 0.6f; e.Drag = 3f; e.Gravity = new Vector3(0, -2, 0);
            e.Lifetime = 0.9f; e.StartSize = 0.45f; e.EndSize = 0.05f;
            e.StartColor = Color.Hex("#FFE08A"); e.EndColor = Color.Hex("#E9573F00");
        });
        // A second emitter on its own child, since its few large, slow particles need other
        // settings than the fast sparks above.
        var flash = new GameObject("Flash", go);
        flash.AddComponent<ParticleEmitter>(e =>
        {
            e.Burst = 12; e.Flat = false; e.Speed = 0.8f; e.Drag = 2f; e.Gravity = Vector3.Zero;
            e.Lifetime = 0.5f; e.StartSize = 1.1f; e.EndSize = 1.6f; e.SortingOrder = 9;
            e.StartColor = Color.Hex("#FFFFFFB0"); e.EndColor = Color.Hex("#FFCE5400");
        });
        // Must outlast the longest particles: the sparks live 0.9 s and the flash 0.5 s, so 1.5 s
        // lets both fade out.
        go.AddComponent<DestroyDelayedGeneric>(d => d.duration = 1.5f);
    }

    internal static Prefab Label(string name, string text, float size, Color color, float duration) => new(name, go =>
    {
        // The starting size only; ScoreText grows the label from 0.6 to full scale over its
        // duration.
        go.Transform.LocalScale = new Vector3(0.6f);
        go.AddComponent<ViewAligned>(v => v.planeZ = SnukeSpace.PlaneZ);
        var label = go.AddComponent<WorldText>(t => { t.Text = text; t.Size = size; t.Color = color; t.OutlineColor = SnakeArt.Ink; t.SortingOrder = 20; });
        // The duration also times the fade: at 0.6 s the text stays whole for 0.45 s and fades in
        // the last 0.15 s.
        go.AddComponent<ScoreText>(s => { s.aliveDuration = duration; s.text = label; });
        go.AddComponent<FloatingLabel>(f => { f.text = label; f.rise = ScoreText.Rise; });
        go.AddComponent<DestroyDelayed>();
    });
}
