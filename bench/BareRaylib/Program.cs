// A bare raylib program to measure the game window against. By itself: a 450 x 800 window, 60 circles and one line
// of text a frame. With --records N --solids M, the plain program drawing as much as a screen of the game: N
// textured, blended quads and M lit solids a frame, in a window of the game's size (--size WxH). Frames are paced to
// 60 a second as the game paces them, by sleeping to each frame's time.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

int frames = 600, records = -1, solids = 0, width = 450, height = 800;
for (int i = 0; i + 1 < args.Length; i++)
{
    // NumberStyles.None admits digits only, so "-5", " 5" and "abc" all give -1. The callers turn
    // that into 1 frame, no solids, or records = -1, which leaves the circle scene.
    int Number() => int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    switch (args[i])
    {
        case "--frames": frames = Math.Max(1, Number()); break;
        case "--records": records = Number(); break;
        case "--solids": solids = Math.Max(0, Number()); break;
        case "--size" when args[i + 1].Split('x') is [var w, var h]:
            width = int.Parse(w, CultureInfo.InvariantCulture);
            height = int.Parse(h, CultureInfo.InvariantCulture);
            break;
    }
}

// Counting from the process's own start puts runtime start-up and window creation into the
// first-frame figure.
var start = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "BareRaylib");
// The scene uploads a texture, a mesh and a shader, so it has to be made after InitWindow has
// created the graphics context and disposed before CloseWindow ends it.
var scene = records >= 0 ? new PlainScene(records, solids, width, height) : null;
double firstFrameMs = -1, worstMs = 0;
TimeSpan firstCpu = default;
int drawn = 0;
var clock = Stopwatch.StartNew();
double deadline = 0, last = 0;
while (drawn < frames && !Raylib.WindowShouldClose())
{
    float t = (float)clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(18, 52, 59, 255));
    if (scene != null) scene.Draw(t);
    else
    {
        for (int i = 0; i < 60; i++)
        {
            float x = 30 + (i % 10) * 43, y = 120 + (i / 10) * 100 + MathF.Sin(t * 2 + i * 0.4f) * 20;
            Raylib.DrawCircleV(new Vector2(x, y), 16, new Color(120 + i * 2, 170 - i, 160, 255));
        }
        Raylib.DrawText("EcoArcade bare benchmark", 40, 40, 30, Color.RayWhite);
    }
    Raylib.EndDrawing();
    double now = clock.Elapsed.TotalSeconds;
    // The first frame sets the pacing and CPU baselines and stays out of worstMs.
    if (drawn++ == 0)
    {
        firstFrameMs = (DateTime.UtcNow - start).TotalMilliseconds;
        firstCpu = Environment.CpuUsage.TotalTime;
        deadline = now;
    }
    else worstMs = Math.Max(worstMs, (now - last) * 1000);
    // The deadline moves by a fixed step, so an overlong sleep shortens the next one rather than
    // slowing the pace. A frame less than 1/60 s late skips its sleep and catches up; a later one
    // restarts the schedule. With the deadline at 1.000 s, now = 1.010 keeps it and now = 1.020
    // moves it to 1.020.
    deadline += 1.0 / 60;
    if (now > deadline + 1.0 / 60) deadline = now;
    else if (deadline > now) Thread.Sleep(TimeSpan.FromSeconds(deadline - now));
    // Taken after the sleep, so worstMs covers a frame's work and not the sleep before it.
    last = clock.Elapsed.TotalSeconds;
}
scene?.Dispose();
Raylib.CloseWindow();
var cpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
double after = drawn > 1 ? (cpu - firstCpu.TotalMilliseconds) / (drawn - 1) : 0;
Console.Error.WriteLine($"timing: first frame {firstFrameMs:0} ms after start; {drawn} frames; CPU {cpu / Math.Max(1, drawn):0.00} ms per frame; " +
    $"CPU {firstCpu.TotalMilliseconds:0} ms up to the first frame, {after:0.00} ms per frame after it; worst frame {worstMs:0} ms");

/// <summary>As much as a screen of the game draws: textured quads blended over each other, and lit balls.</summary>
sealed class PlainScene : IDisposable
{
    /// <summary>
    /// The names vertexPosition, vertexNormal, mvp, matModel and colDiffuse are ones raylib looks
    /// up when it loads a shader; renamed, they would no longer be filled in by DrawMesh.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel;
        out vec3 normal;
        void main() { normal = normalize(mat3(matModel) * vertexNormal); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    const string Fragment = """
        #version 330
        in vec3 normal; uniform vec4 colDiffuse; out vec4 finalColor;
        void main() { float lit = 0.45 + 0.55 * max(dot(normal, normalize(vec3(-0.4, 0.8, 0.5))), 0.0); finalColor = vec4(colDiffuse.rgb * lit, 1.0); }
        """;

    readonly int records, solids, width, height;
    readonly Texture2D texture;
    readonly Mesh ball;
    Material material;

    public PlainScene(int records, int solids, int width, int height)
    {
        (this.records, this.solids, this.width, this.height) = (records, solids, width, height);
        var image = Raylib.GenImageGradientRadial(64, 64, 0.3f, Color.White, new Color(255, 255, 255, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        ball = Raylib.GenMeshSphere(0.5f, 14, 20);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
    }

    public unsafe void Draw(float t)
    {
        if (solids > 0)
        {
            var camera = new Camera3D(new Vector3(0, 14, 12), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < solids; i++)
            {
                // Sixteen columns centred on x = 0: solid 17 is in column 1 of row 1, at x = -7.15
                // and z = -4.4, give or take 0.2.
                float x = (i % 16 - 7.5f) * 1.1f, z = (i / 16 - 5f) * 1.1f + MathF.Sin(t + i) * 0.2f;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(60 + i % 5 * 30, 140, 90, 255);
                // System.Numerics keeps a translation in the last row and raylib expects it in the
                // last column, hence the transpose.
                Raylib.DrawMesh(ball, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0, z)));
            }
            Raylib.EndMode3D();
        }
        // Picks a column count that makes square cells roughly fill the window: 200 records at 450
        // x 800 give sqrt(112.5), so 10 columns of 45 pixels and 20 rows. The minimum of 1 keeps
        // the divisions below defined when there are no records.
        int across = Math.Max(1, (int)MathF.Sqrt(records * width / (float)height));
        float step = width / (float)across;
        for (int i = 0; i < records; i++)
        {
            float x = (i % across) * step, y = (i / across) * step + MathF.Sin(t * 2 + i * 0.3f) * 4;
            // Quads are a fifth larger than their step, so neighbours overlap and blend.
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), new Rectangle(x, y, step * 1.2f, step * 1.2f), Vector2.Zero, 0,
                new Color(100 + i % 7 * 20, 180, 150 + i % 3 * 30, 230));
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(texture);
        Raylib.UnloadMesh(ball);
        Raylib.UnloadShader(material.Shader);
    }
}
