using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

/// <summary>
/// Grids written as rows of one character per cell, top row first (odd rows one cell shorter): '.' empty,
/// a digit a colour bubble of that ColorBubbleType value, S I V T the stone, iron, void and sticky blockers,
/// b h c the bomb, horizontal bomb and colour bomb, f o s the fish, oil and silicon collectables.
/// Bubbles are plain objects with a picture child, not pooled.
/// </summary>
public static class BubbleGrid
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        return host;
    }

    /// <summary>An orthographic main camera at the origin showing 10 units of height.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>(c => c.OrthographicSize = 5);
    }

    public static Level Parse(params string[] rows)
    {
        var level = new Level(rows.Length, rows[0].Length);
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] != '.') Place(level, Make(rows[r][c]), r, c);
        return level;
    }

    public static void Place(Level level, Bubbles.Model.Bubble bubble, int row, int column)
    {
        level.Tiles[row][column] = bubble;
        bubble.Row = row;
        bubble.Column = column;
    }

    public static Bubbles.Model.Bubble Make(char cell) => cell switch
    {
        >= '0' and <= '9' => Color((ColorBubbleType)(cell - '0')),
        'S' => Blocker(BlockerBubbleType.Stone),
        'I' => Blocker(BlockerBubbleType.IronBubble),
        'V' => Blocker(BlockerBubbleType.VoidBubble),
        'T' => Blocker(BlockerBubbleType.StickyBubble),
        'b' => Kind<BombBubble>(b => b.Type = BoosterBubbleType.Bomb),
        'h' => Kind<HorizontalBombBubble>(b => b.Type = BoosterBubbleType.HorizontalBomb),
        'c' => Kind<ColorBombBubble>(b => b.Type = BoosterBubbleType.ColorBomb),
        'f' => Kind<CollectableBubble>(b => b.Type = CollectableBubbleType.Fish),
        'o' => Kind<CollectableBubble>(b => b.Type = CollectableBubbleType.Oil),
        's' => Kind<CollectableBubble>(b => b.Type = CollectableBubbleType.Silicio),
        _ => throw new ArgumentException($"no bubble is written '{cell}'"),
    };

    public static ColorBubble Color(ColorBubbleType type) => Kind<ColorBubble>(b => b.Type = type);

    static BlockerBubble Blocker(BlockerBubbleType type) => Kind<BlockerBubble>(b => b.Type = type);

    public static T Kind<T>(Action<T> setup) where T : Bubbles.Model.Bubble, new()
    {
        var go = new GameObject(typeof(T).Name);
        var picture = new GameObject("Picture", go);
        picture.AddComponent<SpriteRenderer>(s => s.Sprite = new Sprite("bubble", Vector2.One, []));
        picture.AddComponent<UpdateVisibility>();
        go.AddComponent<CircleCollider2D>();
        return go.AddComponent(setup);
    }

    public static (int, int)[] Cells(IEnumerable<Bubbles.Model.Bubble> bubbles) => bubbles.Select(b => (b.Row, b.Column)).ToArray();
}
