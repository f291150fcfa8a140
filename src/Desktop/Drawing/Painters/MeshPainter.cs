using System.Numerics;
using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Platform;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// The 3-D path: solids through a raylib camera, lit by <see cref="LitShader"/>. The game's space is left-handed and
/// raylib's right-handed, so positions and rotations are mirrored in z on the way over (x stays right, y up).
/// Balls and tubes small on screen get coarser meshes. Once the camera and some opaque solids have held still, those
/// solids are drawn once into a picture (<see cref="SettledSolids"/>, <see cref="SolidsPicture"/>) shown under the
/// others; where a moving solid may meet a settled one, the settled one writes its depth again so that the two still
/// hide each other rightly.
/// </summary>
public sealed unsafe class MeshPainter : IDisposable
{
    // Mirroring z on both sides of a transform keeps its handedness, so triangle winding survives.
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);
    static readonly Matrix4x4 CylinderBase = Matrix4x4.CreateTranslation(0, -0.5f, 0);
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.45f, -0.85f, 0.6f));
    /// <summary>Below this radius on screen the coarse meshes look the same as the fine ones.</summary>
    const float CoarseBelowPixels = 48;

    readonly record struct Solid(float Distance, int Sequence, MeshRenderer Renderer, Rectangle Reach, bool Coarse);

    // Near first, so that the depth test turns away hidden pixels before they are shaded; equal depths keep scene order.
    static readonly Comparison<Solid> NearFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Sequence.CompareTo(b.Sequence);

    readonly Mesh[] meshes = new Mesh[4], coarse = new Mesh[4];
    // Room for a long snake from the start: lists that grow in the middle of play allocate on the draw path.
    readonly List<Solid> opaque = new(DrawList.Room), moving = new(DrawList.Room), translucent = new(DrawList.Room);
    readonly List<Rectangle> lastDrawn = new(2 * DrawList.Room), lastFlat = new(DrawList.Room);
    readonly List<Rectangle> solidsChanged = new(DrawList.Room);
    readonly ShownSolids shown = new();
    readonly Places places = new();
    bool lastFrameOurs;
    readonly SettledSolids settled = new();
    readonly SolidsPicture picture = new();
    readonly StillOverlay still;
    readonly ICompositor frame;
    Material lit, unlit;
    readonly int lightDirLoc, viewPosLoc;
    readonly bool shaded;
    float shownTurn;

    public MeshPainter(Log log, ICompositor frame)
    {
        this.frame = frame;
        still = new StillOverlay(frame);
        meshes[(int)PrimitiveMesh.Cube] = Raylib.GenMeshCube(1, 1, 1);
        meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 14, 20);
        meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 20);
        coarse[(int)PrimitiveMesh.Cube] = meshes[(int)PrimitiveMesh.Cube];
        coarse[(int)PrimitiveMesh.Plane] = meshes[(int)PrimitiveMesh.Plane];
        coarse[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 8, 12);
        coarse[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 10);
        lit = Raylib.LoadMaterialDefault();
        unlit = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        shaded = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (shaded)
        {
            lit.Shader = shader;
            lightDirLoc = Raylib.GetShaderLocation(shader, "lightDir");
            viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        }
        else log.Info("the lighting shader did not compile; solids are drawn flat");
    }

    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <param name="cleared">The colour the window holds, when it holds nothing else: only then can a picture stand for it.</param>
    public void Draw(Camera camera, List<MeshRenderer> renderers, Color? cleared)
    {
        lastFrameOurs = false;
        Draw(camera, renderers, cleared, null, false);
    }

    /// <summary>After a frame that broke off: nothing drawn before is built on.</summary>
    public void Lost()
    {
        lastFrameOurs = false;
        settled.Lost();
        still.Lost();
        shown.Forget();
    }

    /// <summary>The whole frame: the clear, the solids, then the flat records over them. Where the frame's surface
    /// holds the last frame and the settled solids' picture still holds, only the places where a moving solid or a flat record is
    /// or was are cleared, restored from the picture and drawn again.</summary>
    public void DrawFrame(Camera camera, List<MeshRenderer> renderers, DrawList flat, Color clear)
    {
        // Drawn in place, the flat records are already on screen: again they would blend their edges twice.
        if (!Draw(camera, renderers, clear, flat, true)) still.Draw(flat, camera.PixelWidth, camera.PixelHeight);
    }

    /// <returns>True when only places were drawn again, the flat records in them too.</returns>
    bool Draw(Camera camera, List<MeshRenderer> renderers, Color? clear, DrawList? flat, bool wholeFrame)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var view = new Camera3D
        {
            Position = ToRaylib(eye),
            Target = ToRaylib(eye + t.Forward),
            Up = ToRaylib(t.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2 : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        clipNear = camera.NearClip;
        clipFar = camera.FarClip;
        settled.Begin(camera, clear != null);
        Sort(renderers, camera, settled.Rolling);
        foreach (var s in opaque) settled.Note(s.Renderer);
        bool renew = settled.End();
        int width = camera.PixelWidth, height = camera.PixelHeight;
        float turn = settled.Turn;
        if (flat != null) still.Records.Next(flat);
        if (flat != null && wholeFrame && clear is { } colour)
        {
            // A picture drawn anew holds what the window shows already: only the places where a look changed differ.
            bool places = settled.KeptCount > 0 && lastFrameOurs && frame.HoldsLastFrame && StillShown(turn);
            lastFrameOurs = settled.KeptCount > 0;
            if (places)
            {
                if (renew) Keep(view, width, height, colour);
                DrawPlaces(view, flat, colour, width, height);
                return true;
            }
            shownTurn = turn;
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(colour);
            RememberDrawn(flat);
        }
        if (renew && clear is { } under) Keep(view, width, height, under);
        Rlgl.DrawRenderBatchActive();
        if (settled.KeptCount > 0)
        {
            if (turn == 0) picture.Show(new Rectangle(0, 0, width, height));
            else picture.ShowTurned(turn);
        }
        Begin3D(view);
        // Opaque solids need no blending, and the software driver skips reading the pixels under them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        moving.Clear();
        foreach (var s in opaque) if (!settled.Holds(s.Renderer)) moving.Add(s);
        if (settled.KeptCount > 0) WriteDepthUnder(width, height);
        foreach (var s in moving) DrawOne(s, s.Renderer.Unlit ? unlit : lit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        foreach (var s in translucent) DrawOne(s, s.Renderer.Unlit ? unlit : lit);
        End3D();
        return false;
    }

    float clipNear, clipFar;

    void Begin3D(Camera3D view)
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetClipPlanes(clipNear, clipFar);
        Raylib.BeginMode3D(view);
        if (!shaded) return;
        Raylib.SetShaderValue(lit.Shader, lightDirLoc, ToRaylib(Sun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit.Shader, viewPosLoc, view.Position, ShaderUniformDataType.Vec3);
    }

    static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
    }

    bool StillShown(float turn) => turn == shownTurn;

    /// <summary>Where this frame's solids differ from the frame before's, and where its flat records are that the
    /// next frame must draw again.</summary>
    void RememberDrawn(DrawList flat)
    {
        // A solid that took the place and look of another, as a segment does its neighbour's, changed nothing; nor
        // did one the picture took in or let go, which looks the same either way.
        solidsChanged.Clear();
        foreach (var s in opaque) shown.Add(Look(s));
        foreach (var s in translucent) shown.Add(Look(s));
        shown.End(solidsChanged);
        lastDrawn.Clear();
        // Flat records held still are where the window kept them; once that changes, wherever any was or is.
        var records = still.Records;
        for (int i = 0; i < flat.Count; i++)
            if (!records.Unchanged || !records.Kept[i]) lastDrawn.Add(flat.BoundsOf(i));
        if (!records.Unchanged) lastDrawn.AddRange(lastFlat);
        lastFlat.Clear();
        for (int i = 0; i < flat.Count; i++) lastFlat.Add(flat.BoundsOf(i));
    }

    void DrawPlaces(Camera3D view, DrawList flat, Color clear, int width, int height)
    {
        places.Begin(width, height);
        foreach (var r in lastDrawn) places.Add(r);
        RememberDrawn(flat);
        foreach (var r in lastDrawn) places.Add(r);
        foreach (var r in solidsChanged) places.Add(r);
        places.End();
        moving.Clear();
        foreach (var s in opaque) if (!settled.Holds(s.Renderer)) moving.Add(s);
        still.Prepare(flat, width, height);
        foreach (var p in places.Items)
        {
            // Depth is cleared and written only where a solid is drawn: elsewhere the picture alone lies under the
            // flat records, and the meadow's depth under a whole panel would cost as much as the panel.
            var solids = SolidsWithin(p);
            if (solids is { } area)
            {
                Scissor(area);
                Raylib.ClearBackground(clear);
            }
            Scissor(p);
            if (shownTurn == 0) picture.Show(p);
            else picture.ShowTurned(shownTurn);
            if (solids is { } within)
            {
                Scissor(within);
                DrawSolidsIn(view, within);
                Scissor(p);
            }
            still.DrawIn(flat, p, height);
            Raylib.EndScissorMode();
        }
    }

    static void Scissor(Rectangle p) => Raylib.BeginScissorMode((int)p.X, (int)p.Y, (int)p.Width, (int)p.Height);

    /// <summary>The whole pixels of a place that moving or see-through solids may cover, if any.</summary>
    Rectangle? SolidsWithin(Rectangle place)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var s in moving) if (DrawList.Overlap(s.Reach, place)) Widen(s.Reach, ref left, ref top, ref right, ref bottom);
        foreach (var s in translucent) if (DrawList.Overlap(s.Reach, place)) Widen(s.Reach, ref left, ref top, ref right, ref bottom);
        left = MathF.Max(place.X, MathF.Floor(left));
        top = MathF.Max(place.Y, MathF.Floor(top));
        right = MathF.Min(place.X + place.Width, MathF.Ceiling(right));
        bottom = MathF.Min(place.Y + place.Height, MathF.Ceiling(bottom));
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : null;
    }

    /// <summary>The moving and see-through solids in a place, over the depth of the settled ones they may meet there.</summary>
    void DrawSolidsIn(Camera3D view, Rectangle p)
    {
        Begin3D(view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        WriteSettledDepth(p);
        foreach (var s in moving) if (DrawList.Overlap(s.Reach, p)) DrawOne(s, s.Renderer.Unlit ? unlit : lit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        foreach (var s in translucent) if (DrawList.Overlap(s.Reach, p)) DrawOne(s, s.Renderer.Unlit ? unlit : lit);
        End3D();
    }

    /// <summary>Whether a moving or see-through solid drawn in the place may meet the reach.</summary>
    bool MeetsIn(Rectangle reach, Rectangle place)
    {
        foreach (var s in moving) if (DrawList.Overlap(s.Reach, place) && DrawList.Overlap(s.Reach, reach)) return true;
        foreach (var s in translucent) if (DrawList.Overlap(s.Reach, place) && DrawList.Overlap(s.Reach, reach)) return true;
        return false;
    }

    /// <summary>Depth only, for the settled solids a moving one may meet on screen.</summary>
    void WriteDepthUnder(int width, int height)
    {
        // Depth is wanted only where something is drawn over the picture: the meadow alone would fill the window.
        if (SolidsWithin(new Rectangle(0, 0, width, height)) is not { } area) return;
        Scissor(area);
        WriteSettledDepth(area);
        Raylib.EndScissorMode();
    }

    /// <summary>Depth only, for the settled solids in a place that a moving or see-through one there may meet.</summary>
    void WriteSettledDepth(Rectangle p)
    {
        Rlgl.ColorMask(false, false, false, false);
        foreach (var s in opaque) if (settled.Holds(s.Renderer) && DrawList.Overlap(s.Reach, p) && MeetsIn(s.Reach, p)) DrawOne(s, unlit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void Widen(Rectangle r, ref float left, ref float top, ref float right, ref float bottom)
    {
        left = MathF.Min(left, r.X);
        top = MathF.Min(top, r.Y);
        right = MathF.Max(right, r.X + r.Width);
        bottom = MathF.Max(bottom, r.Y + r.Height);
    }

    /// <summary>The settled solids, drawn into the picture.</summary>
    void Keep(Camera3D view, int width, int height, Color clear)
    {
        Begin3D(picture.Begin(view, width, height, settled.Wide, clear));
        Rlgl.DisableColorBlend();
        foreach (var s in opaque) if (settled.Holds(s.Renderer)) DrawOne(s, s.Renderer.Unlit ? unlit : lit);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        End3D();
        SolidsPicture.End(frame);
    }

    /// <summary>Splits the solids in sight into opaque (near first) and see-through (scene order).</summary>
    void Sort(List<MeshRenderer> renderers, Camera camera, bool round)
    {
        opaque.Clear();
        translucent.Clear();
        var sight = new Sight(camera, round);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.Transform.LocalToWorld;
            // Every mesh lies within 0.87 of its origin in its own units (half a unit cube's diagonal).
            float reach = 0.87f * MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
                MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
            var centre = new Vector3(m.M41, m.M42, m.M43);
            if (!sight.Sees(centre, reach, out float distance)) continue;
            var onScreen = sight.Reach(centre, reach, out float pixels);
            var solid = new Solid(distance, i, r, onScreen, pixels < CoarseBelowPixels);
            if (r.Color.A < 1f) translucent.Add(solid);
            else opaque.Add(solid);
        }
        opaque.Sort(NearFirst);
    }

    static SolidLook Look(in Solid s)
    {
        var r = s.Renderer;
        var c = r.Color;
        return new SolidLook(r.Transform.LocalToWorld, new Vector4(c.R, c.G, c.B, c.A), (int)r.Mesh, r.Unlit, s.Coarse, s.Reach);
    }

    void DrawOne(in Solid s, Material m)
    {
        var r = s.Renderer;
        var model = r.Transform.LocalToWorld;
        if (r.Mesh == PrimitiveMesh.Cylinder) model = CylinderBase * model;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.Straight(r.Color);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Raylib.DrawMesh((s.Coarse ? coarse : meshes)[(int)r.Mesh], m, Matrix4x4.Transpose(MirrorZ * model * MirrorZ));
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(coarse[(int)PrimitiveMesh.Sphere]);
        Raylib.UnloadMesh(coarse[(int)PrimitiveMesh.Cylinder]);
        picture.Dispose();
        still.Dispose();
        if (shaded) Raylib.UnloadShader(lit.Shader);
    }
}
