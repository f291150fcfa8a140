/*
 * Builds the static surroundings of the game from plain solids. Field makes the striped lawn and
 * four trigger walls at the WorldBorders limits, under a root of its own. Map makes the meadow,
 * trees, rocks and flowers under a scaled root, which it returns so the camera flight can use it.
 * Decor converts world units to that root's local ones, so later changes to the map's scale move
 * the decoration but not the field. Smaller z is nearer the cameras throughout.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The walled lawn the snake moves on and the meadow around it.</summary>
internal static class SnukeField
{
    internal static void Field()
    {
        float w = WorldBorders.RightBorder - WorldBorders.LeftBorder, h = WorldBorders.TopBorder - WorldBorders.BottomBorder;
        var field = new GameObject("Field");
        Box(field, "Lawn", SnakeArt.Field, new Vector3(SnukeSpace.FieldCentre.X, 0, SnukeSpace.PlaneZ + 0.2f), new Vector3(w, h, 0.1f));
        // Flat, so no side stands out of the lawn to show as single dark pixels along the edges.
        for (float x = WorldBorders.LeftBorder + 0.5f; x < WorldBorders.RightBorder; x += 2)
        {
            // The lawn's near face lies at PlaneZ + 0.15 (centre 0.2 less half of 0.1), so 0.143
            // puts the stripe 0.007 in front of it. At an equal depth the two would flicker.
            var stripe = Box(field, "Stripe", SnakeArt.FieldLight, new Vector3(x + 0.5f, 0, SnukeSpace.PlaneZ + 0.143f), new Vector3(1, 1, h));
            stripe.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Plane;
            // The turn stands the flat mesh up to face the camera, which brings its local z
            // length, h, along world y.
            stripe.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        }

        const float t = 0.36f, depth = 0.6f;
        float cx = SnukeSpace.FieldCentre.X;
        // Each wall's centre is half a thickness outside its border, so the inner face lies
        // exactly on the border. The side walls are longer by 2 * t and fill the corners, which is
        // why the top and bottom ones are just w wide.
        WallAt(field, new Vector3(WorldBorders.LeftBorder - t / 2, 0, SnukeSpace.PlaneZ), new Vector3(t, h + 2 * t, depth));
        WallAt(field, new Vector3(WorldBorders.RightBorder + t / 2, 0, SnukeSpace.PlaneZ), new Vector3(t, h + 2 * t, depth));
        WallAt(field, new Vector3(cx, WorldBorders.TopBorder + t / 2, SnukeSpace.PlaneZ), new Vector3(w, t, depth));
        WallAt(field, new Vector3(cx, WorldBorders.BottomBorder - t / 2, SnukeSpace.PlaneZ), new Vector3(w, t, depth));
    }

    internal static void WallAt(GameObject parent, Vector3 centre, Vector3 size)
    {
        var wall = Box(parent, "Wall", SnakeArt.WallStone, centre, size);
        wall.Tag = Tags.wall;
        wall.AddComponent<BoxCollider3D>(b => b.IsTrigger = true);
        wall.AddComponent<Wall>();
        // Position and scale are fractions of the wall: -0.5 is its near face, and 0.15 of the 0.6
        // depth makes a cap 0.09 thick that overhangs by 2% on each side.
        var cap = new GameObject("Cap", wall, new Vector3(0, 0, -0.5f));
        cap.Transform.LocalScale = new Vector3(1.04f, 1.04f, 0.15f);
        cap.AddComponent<MeshRenderer>(r => r.Color = SnakeArt.WallCap);
    }

    internal static GameObject Box(GameObject parent, string name, Color color, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent, centre);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => r.Color = color);
        return go;
    }

    internal static GameObject Map()
    {
        var map = new GameObject("Map", null, SnukeSpace.MapPosition);
        map.Transform.LocalScale = new Vector3(SnukeSpace.MapScale);
        map.AddComponent<LevelScale>(l => l.Enabled = false);
        // Far past what any window shows, so no corner of a wide view looks over its edge.
        Decor(map, PrimitiveMesh.Cube, SnakeArt.Meadow, SnukeSpace.MapPosition, new Vector3(240, 160, 0.2f));
        // The fixed seed gives the same layout on every build. Adding, removing or reordering a
        // NextDouble call shifts everything placed after it.
        var random = new System.Random(5);
        for (int i = 0; i < 46; i++)
        {
            // Trees on a ring around the field, kept off the play area and the wall.
            double a = i / 46.0 * Math.Tau;
            // The ring is an ellipse: its half-width varies from 7.6 to 11.1 and its half-height
            // from 4.7 to 7.2.
            float x = SnukeSpace.FieldCentre.X + (float)Math.Cos(a) * (7.6f + (float)random.NextDouble() * 3.5f);
            float y = (float)Math.Sin(a) * (4.7f + (float)random.NextDouble() * 2.5f);
            if (i % 3 == 0) Rock(map, new Vector3(x, y, SnukeSpace.PlaneZ + 0.2f), 0.3f + (float)random.NextDouble() * 0.3f);
            else Tree(map, new Vector3(x, y, SnukeSpace.PlaneZ + 0.3f), 0.7f + (float)random.NextDouble() * 0.5f);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = SnukeSpace.FieldCentre.X + ((float)random.NextDouble() * 2 - 1) * 10;
            float y = ((float)random.NextDouble() * 2 - 1) * 5.5f;
            // Flowers falling on the field or its wall are dropped rather than drawn again, so 30
            // is an upper limit.
            if (MathF.Abs(x - SnukeSpace.FieldCentre.X) < 6.1f && MathF.Abs(y) < 3.9f) continue;
            Decor(map, PrimitiveMesh.Sphere, i % 2 == 0 ? SnakeArt.Flower : Color.Hex("#F5F5F5"), new Vector3(x, y, SnukeSpace.PlaneZ + 0.45f), new Vector3(0.12f));
        }
        return map;
    }

    internal static void Tree(GameObject map, Vector3 at, float size)
    {
        // The 90 degree turn lays the cylinder's long axis along z, so the trunk points at the
        // camera; the crowns sit nearer still, at 0.95 and 1.25 of the size.
        Decor(map, PrimitiveMesh.Cylinder, SnakeArt.TreeTrunk, at - new Vector3(0, 0, size * 0.4f), new Vector3(0.18f, size * 0.8f, 0.18f) * size, new Vector3(90, 0, 0));
        Decor(map, PrimitiveMesh.Sphere, SnakeArt.TreeCrown, at - new Vector3(0, 0, size * 0.95f), new Vector3(size));
        Decor(map, PrimitiveMesh.Sphere, SnakeArt.TreeCrownLight, at - new Vector3(0.15f * size, -0.15f * size, size * 1.25f), new Vector3(size * 0.55f));
    }

    internal static void Rock(GameObject map, Vector3 at, float size)
        => Decor(map, PrimitiveMesh.Sphere, SnakeArt.Rock, at - new Vector3(0, 0, size * 0.3f), new Vector3(size * 1.3f, size, size * 0.8f));

    /// <summary>A solid under the map, given in world units at the map's starting scale, so that the map's
    /// widening spreads the surroundings out.</summary>
    internal static void Decor(GameObject map, PrimitiveMesh mesh, Color color, Vector3 world, Vector3 size, Vector3? euler = null)
    {
        // Dividing by MapScale cancels the root's scale: a flower of 0.12 gets a local scale of
        // about 0.0055, and 22 times that is 0.12 again.
        var go = new GameObject(mesh.ToString(), map, (world - SnukeSpace.MapPosition) / SnukeSpace.MapScale);
        go.Transform.LocalScale = size / SnukeSpace.MapScale;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Color = color; });
    }
}
