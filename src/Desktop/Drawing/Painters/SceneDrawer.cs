using System.Numerics;
using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Textures;
using EcoArcade.Platform;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// Draws what the scene holds, once per frame: cameras by depth, each clearing to its colour; solids through the
/// first perspective camera; flat things (sprites, world texts, particles, bolts) by sorting order through the
/// last orthographic camera; then the UI canvases on top. Lists are reused, so a steady frame allocates nothing.
/// Every frame is drawn on the compositor's surface, which says whether the last frame is still there to build on.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    readonly record struct FlatItem(int Order, int Sequence, Component Item);

    static readonly Comparison<FlatItem> ByOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    static readonly Comparison<Canvas> CanvasOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    /// <summary>The particles' dot, ready from the first frame on.</summary>
    public static readonly Sprite Spark = new("desktop-spark", Vector2.One, new[]
    {
        new SpriteLayer(Shape.Circle(0.55f), Paint.Solid(Color.White), Softness: 0.45f),
    }, 64);

    readonly Runtime runtime;
    readonly TextureCache textures;
    readonly FontLibrary fonts;
    readonly TextPainter text;
    MeshPainter? meshes;
    readonly UIPainter ui;
    readonly DrawList list = new();
    readonly ICompositor frame;
    readonly SettledLayer settled;
    readonly Texture2D white;
    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> solids = new();
    readonly List<FlatItem> flat = new(DrawList.Room);
    readonly List<Canvas> canvases = new();
    readonly List<UIButton> buttons = new();
    readonly HashSet<string> faults = new();
    readonly MadeSprites made;
    readonly List<Sprite> fresh = new();
    // What each scene had painted while it was built, so that a scene seen again finds its pictures kept too.
    readonly Dictionary<string, Dictionary<string, Sprite>> scenePictures = new();
    readonly List<Sprite> ahead = new();
    Dictionary<string, Sprite>? shownScene;
    int width, height, sceneLoads = -1;
    // A clear is held back until something must be drawn on it: the settled layer may leave the window as it is.
    Raylib_cs.Color? pendingClear;
    bool drawn;

    /// <param name="textures">May hold pictures painted ahead (<see cref="TextureCache.PaintAhead"/>); the drawer owns it from now on.</param>
    /// <param name="made">Watching since before the current scene was built.</param>
    /// <param name="frame">Where frames are drawn; the drawer owns it from now on.</param>
    public SceneDrawer(Runtime runtime, TextureCache textures, MadeSprites made, Task<FontAtlas> font, Task<FontAtlas> titleFont, ICompositor frame)
    {
        this.runtime = runtime;
        this.frame = frame;
        this.textures = textures;
        this.made = made;
        fonts = new FontLibrary(font, runtime.Log);
        text = new TextPainter(fonts, () => FontLibrary.Optional(titleFont, runtime.Log), list, frame, () => runtime.Time.UnscaledTime);
        settled = new SettledLayer(frame);
        // A plain loop: the library's fill would be compiled on the spot, on the way to the first frame.
        var opaqueWhite = new byte[4 * 4 * 4];
        for (int i = 0; i < opaqueWhite.Length; i++) opaqueWhite[i] = 255;
        white = TextureCache.Upload(opaqueWhite, 4, 4);
        CopyShader.Load();
        ui = new UIPainter(textures, text, white, buttons, list);
        textures.Want(Spark);
        runtime.Scenes.SceneExpected += KeepPicturesOf;
    }

    /// <summary>A scene seen before and coming again finds its pictures kept, or painted again on the worker
    /// thread if they were let go meanwhile.</summary>
    void KeepPicturesOf(string scene)
    {
        if (!scenePictures.TryGetValue(scene, out var pictures)) return;
        foreach (var sprite in pictures.Values) textures.Keep(sprite);
    }

    // Made on the first solid: a flat screen starts without building meshes and compiling the lighting shader.
    MeshPainter Meshes => meshes ??= new MeshPainter(runtime.Log, frame);

    /// <summary>Flat records (UI included) and solids the frames so far were made of.</summary>
    public long RecordsDrawn { get; private set; }
    public long SolidsDrawn { get; private set; }

    public FontLibrary Fonts => fonts;
    public TextureCache Textures => textures;
    public TextLayoutCache Layouts => text.Layouts;
    public TextPictures TextPictures => text.Pictures;

    /// <summary>The frame, inside the window's drawing: put in the window whole.</summary>
    public void Draw()
    {
        width = runtime.Screen.Width;
        height = runtime.Screen.Height;
        frame.Begin(width, height);
        try
        {
            KeepScenePictures();
            Collect();
            textures.Prepare();
            text.Prepare();
            // Letting a text picture go above binds the window's own surface: the frame's drawing would miss its
            // surface and the retained places would build on a frame never drawn.
            frame.Resume();
            DrawLayers();
        }
        catch (Exception e)
        {
            // Whatever broke, the frame still ends cleanly and the game goes on; each new fault is told once.
            if (faults.Add(e.GetType().Name + e.Message)) runtime.Log.Error($"drawing failed: {e.GetType().Name}: {e.Message}");
            Raylib.EndScissorMode();
            Raylib.EndBlendMode();
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.EnableColorBlend();
            // Every retained part starts again: none can know how much of its picture the fault left drawn.
            frame.Lost();
            settled.Lost();
            meshes?.Lost();
        }
        frame.Show(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    void DrawLayers()
    {
        Camera? solidCamera = null, flatCamera = null;
        foreach (var c in cameras)
        {
            if (!c.Orthographic && solidCamera == null) solidCamera = c;
            if (c.Orthographic) flatCamera = c;
        }
        if (cameras.Count > 0)
        {
            solidCamera ??= cameras[0];
            flatCamera ??= cameras[0];
        }
        list.Clear();
        pendingClear = null;
        drawn = false;
        Camera? wholeFrame = null;
        if (cameras.Count == 0) Clear(Raylib_cs.Color.Black);
        foreach (var camera in cameras)
        {
            if (camera.ClearBackground) Clear(Colors.Straight(camera.BackgroundColor with { A = 1 }));
            if (camera == solidCamera && solids.Count > 0)
            {
                bool onlyCleared = pendingClear != null && list.Count == 0 && !drawn;
                // The last camera's solids with everything flat after them make the whole frame: drawn at the end.
                if (onlyCleared && camera == cameras[^1]) wholeFrame = camera;
                else
                {
                    var under = onlyCleared ? pendingClear : null;
                    Flush();
                    Meshes.Draw(camera, solids, under);
                }
            }
            if (camera == flatCamera && flat.Count > 0) DrawFlat(camera);
        }
        foreach (var canvas in canvases) ui.Draw(canvas, height);
        list.DropHidden();
        RecordsDrawn += list.Count;
        SolidsDrawn += solids.Count;
        if (wholeFrame != null && pendingClear is { } color)
        {
            Meshes.DrawFrame(wholeFrame, solids, list, color);
            settled.Covered();
        }
        // Only the last stretch of flat drawing goes through the settled layer: it is what stays on screen.
        else settled.Draw(list, pendingClear, !drawn, width, height);
        list.Clear();
    }

    void Clear(Raylib_cs.Color color)
    {
        if (list.Count > 0) Flush();
        pendingClear = color;
    }

    /// <summary>Puts the held-back clear and the records so far in the window.</summary>
    void Flush()
    {
        if (pendingClear is { } color)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(color);
            pendingClear = null;
        }
        list.Replay();
        list.Clear();
        drawn = true;
    }

    void Collect()
    {
        cameras.Clear();
        solids.Clear();
        flat.Clear();
        canvases.Clear();
        buttons.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            var components = go.Components;
            for (int j = 0; j < components.Count; j++)
            {
                var c = components[j];
                if (!c.Enabled) continue;
                switch (c)
                {
                    case Camera cam: cameras.Add(cam); break;
                    case MeshRenderer m: solids.Add(m); break;
                    case SpriteRenderer s when s.Sprite != null:
                        textures.Want(s.Sprite);
                        flat.Add(new FlatItem(s.SortingOrder, flat.Count, s));
                        break;
                    case WorldText t: flat.Add(new FlatItem(t.SortingOrder, flat.Count, t)); break;
                    case ParticleEmitter p when p.Count > 0:
                        textures.Want(Spark);
                        flat.Add(new FlatItem(p.SortingOrder, flat.Count, p));
                        break;
                    case LightningLine l when l.Alpha > 0: flat.Add(new FlatItem(l.SortingOrder, flat.Count, l)); break;
                    case Canvas canvas when IsRoot(canvas): canvases.Add(canvas); break;
                    case UIImage { Sprite: { } sprite }: textures.Want(sprite); break;
                    case UIButton b: buttons.Add(b); break;
                }
            }
        }
        cameras.SortStable(static c => c.Depth);
        flat.Sort(ByOrder);
        canvases.SortStable(static c => c.SortingOrder);
    }

    /// <summary>On the frame a scene is built, every picture it made or holds (templates' too) is painted and kept
    /// for as long as the scene lasts, so that no later frame waits for one; pictures made later are the scene's too,
    /// painted at once when a frame shows them and on the worker thread otherwise. What a scene made but never
    /// showed was made ahead for the scene after it (a game's pictures, made while the screen before it shows), and
    /// is that scene's from then on.</summary>
    void KeepScenePictures()
    {
        made.TakeInto(fresh);
        if (runtime.Scenes.LoadCount == sceneLoads)
        {
            foreach (var sprite in fresh)
            {
                shownScene?.TryAdd(sprite.Name, sprite);
                textures.Keep(sprite);
            }
            fresh.Clear();
            return;
        }
        sceneLoads = runtime.Scenes.LoadCount;
        if (shownScene != null)
            foreach (var sprite in shownScene.Values)
                if (!textures.WasWanted(sprite)) ahead.Add(sprite);
        foreach (var sprite in ahead) shownScene!.Remove(sprite.Name);
        textures.Unkeep();
        // Any scene may burst into particles: their dot is never let go.
        textures.Keep(Spark);
        var name = runtime.Scenes.ActiveScene ?? "";
        if (!scenePictures.TryGetValue(name, out var pictures)) scenePictures[name] = pictures = new();
        shownScene = pictures;
        foreach (var sprite in ahead) pictures.TryAdd(sprite.Name, sprite);
        ahead.Clear();
        AddPictures(runtime.Objects, fresh, pictures);
        fresh.Clear();
        foreach (var sprite in pictures.Values) textures.Keep(sprite);
    }

    /// <summary>Every picture a scene made or holds, by name.</summary>
    public static void AddPictures(IReadOnlyList<GameObject> objects, IEnumerable<Sprite> made, Dictionary<string, Sprite> pictures)
    {
        foreach (var sprite in made) pictures.TryAdd(sprite.Name, sprite);
        foreach (var go in objects)
            foreach (var c in go.Components)
                if (c is SpriteRenderer { Sprite: { } s }) pictures.TryAdd(s.Name, s);
                else if (c is UIImage { Sprite: { } i }) pictures.TryAdd(i.Name, i);
    }

    /// <summary>The pictures a frame of these objects would show, as <see cref="Collect"/> finds them.</summary>
    public static void AddShownPictures(IReadOnlyList<GameObject> objects, Dictionary<string, Sprite> shown)
    {
        shown.TryAdd(Spark.Name, Spark);
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (!c.Enabled) continue;
                if (c is SpriteRenderer { Sprite: { } s }) shown.TryAdd(s.Name, s);
                else if (c is UIImage { Sprite: { } i }) shown.TryAdd(i.Name, i);
            }
        }
    }

    static bool IsRoot(Canvas canvas) => canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    void DrawFlat(Camera camera)
    {
        var view = new FlatView(camera, width, height);
        foreach (var item in flat)
        {
            list.BeginOwner(item.Item);
            switch (item.Item)
            {
                case SpriteRenderer s: DrawSprite(s, view); break;
                case WorldText t: DrawWorldText(t, view); break;
                case ParticleEmitter p: DrawParticles(p, view); break;
                case LightningLine l: DrawLightning(l, view); break;
            }
        }
    }

    void DrawSprite(SpriteRenderer s, FlatView view)
    {
        var sprite = s.Sprite!;
        if (s.Color.A <= 0 || !textures.TryGet(sprite, out var texture)) return;
        var m = s.Transform.LocalToWorld;
        if (!view.Project(new Vector3(m.M41, m.M42, m.M43), out var center, out float k)) return;
        var ax = view.Direction(new Vector3(m.M11, m.M12, m.M13));
        var ay = view.Direction(new Vector3(m.M21, m.M22, m.M23));
        float w = ax.Length() * sprite.Size.X * k, h = ay.Length() * sprite.Size.Y * k;
        if (w < 0.25f || h < 0.25f) return;
        float reach = MathF.Max(w, h);
        if (center.X + reach < 0 || center.X - reach > width || center.Y + reach < 0 || center.Y - reach > height) return;
        // A negative scale mirrors the picture; it must not read as a half turn.
        bool mirrored = ax.X * ay.Y - ax.Y * ay.X < 0;
        var right = mirrored ? -ax : ax;
        float angle = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        bool flip = mirrored ^ s.FlipX;
        var source = new Rectangle(0, 0, flip ? -texture.Width : texture.Width, texture.Height);
        var dest = new Rectangle(center.X, center.Y, w, h);
        var tint = Colors.Premultiplied(s.Color);
        list.Quad(texture, source, dest, new Vector2(w / 2, h / 2), -angle, tint, tint.A == 255 && textures.IsOpaque(texture), textures.ContentOf(texture));
    }

    void DrawWorldText(WorldText t, FlatView view)
    {
        if (!view.Project(t.Transform.Position, out var center, out float k)) return;
        float size = t.Size * MathF.Abs(t.Transform.LossyScale.Y) * k;
        text.Draw(t.Text, center, 0, false, size, TextAlign.Center, 1.15f, t.Color, t.OutlineColor, Color.Clear);
    }

    void DrawParticles(ParticleEmitter emitter, FlatView view)
    {
        if (!textures.TryGet(Spark, out var dot)) return;
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        var content = textures.ContentOf(dot);
        foreach (ref readonly var p in emitter.Particles)
        {
            if (p.Color.A <= 0 || !view.Project(p.Position, out var c, out float k)) continue;
            float d = p.Size * k;
            if (d < 0.5f) continue;
            list.Quad(dot, source, new Rectangle(c.X - d / 2, c.Y - d / 2, d, d), Vector2.Zero, 0, Colors.Premultiplied(p.Color), false, content);
        }
    }

    void DrawLightning(LightningLine line, FlatView view)
    {
        var points = line.Points;
        float alpha = line.Alpha;
        var glow = Colors.Premultiplied(line.Color, alpha * 0.3f);
        var core = Colors.Premultiplied(line.Color, alpha);
        var hot = Colors.Premultiplied(Color.White, alpha * 0.9f);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (!view.Project(points[i], out var a, out float k) || !view.Project(points[i + 1], out var b, out _)) continue;
            float w = MathF.Max(1f, line.Width * k);
            list.Line(a, b, w * 3.5f, glow);
            list.Line(a, b, w, core);
            list.Line(a, b, MathF.Max(1f, w * 0.35f), hot);
        }
    }

    public void Dispose()
    {
        runtime.Scenes.SceneExpected -= KeepPicturesOf;
        textures.Dispose();
        text.Dispose();
        settled.Dispose();
        meshes?.Dispose();
        fonts.Dispose();
        frame.Dispose();
        text.TitleFace?.Dispose();
        Raylib.UnloadTexture(white);
    }
}
