using System.Numerics;
using EcoArcade.Platform;
using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// The 3-D path: solids through a raylib camera, lit by <see cref="LitShader"/>. The game's space is left-handed and
/// raylib's right-handed, so positions and rotations are mirrored in z on the way over (x stays right, y up).
/// </summary>
public sealed unsafe class MeshPainter : IDisposable
{
    // Mirroring z on both sides of a transform keeps its handedness, so triangle winding survives.
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);
    static readonly Matrix4x4 CylinderBase = Matrix4x4.CreateTranslation(0, -0.5f, 0);
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.45f, -0.85f, 0.6f));

    readonly record struct Solid(float Distance, int Sequence, MeshRenderer Renderer);

    // Near first, so that the depth test turns away hidden pixels before they are shaded; equal depths keep scene order.
    static readonly Comparison<Solid> NearFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Sequence.CompareTo(b.Sequence);

    readonly Mesh[] meshes = new Mesh[4];
    readonly List<Solid> opaque = new();
    readonly List<MeshRenderer> translucent = new();
    Material lit, unlit;
    readonly int lightDirLoc, viewPosLoc;
    readonly bool shaded;

    public MeshPainter(Log log)
    {
        meshes[(int)PrimitiveMesh.Cube] = Raylib.GenMeshCube(1, 1, 1);
        meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 14, 20);
        meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 20);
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

    public void Draw(Camera camera, List<MeshRenderer> renderers)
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        if (shaded)
        {
            Raylib.SetShaderValue(lit.Shader, lightDirLoc, ToRaylib(Sun), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(lit.Shader, viewPosLoc, view.Position, ShaderUniformDataType.Vec3);
        }
        Sort(renderers, camera);
        // Opaque solids need no blending, and the software driver skips reading the pixels under them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var s in opaque) DrawOne(s.Renderer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        foreach (var r in translucent) DrawOne(r);
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Splits the solids in sight into opaque (near first) and see-through (scene order).</summary>
    void Sort(List<MeshRenderer> renderers, Camera camera)
    {
        opaque.Clear();
        translucent.Clear();
        var sight = new Sight(camera);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.Transform.LocalToWorld;
            // Every mesh lies within 0.87 of its origin in its own units (half a unit cube's diagonal).
            float reach = 0.87f * MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
                MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
            if (!sight.Sees(new Vector3(m.M41, m.M42, m.M43), reach, out float distance)) continue;
            if (r.Color.A < 1f) translucent.Add(r);
            else opaque.Add(new Solid(distance, i, r));
        }
        opaque.Sort(NearFirst);
    }

    void DrawOne(MeshRenderer r)
    {
        var model = r.Transform.LocalToWorld;
        if (r.Mesh == PrimitiveMesh.Cylinder) model = CylinderBase * model;
        var m = r.Unlit ? unlit : lit;
        m.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.Straight(r.Color);
        // raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Raylib.DrawMesh(meshes[(int)r.Mesh], m, Matrix4x4.Transpose(MirrorZ * model * MirrorZ));
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        if (shaded) Raylib.UnloadShader(lit.Shader);
    }
}
