using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Snake;

/// <summary>A body laid behind the head when play begins, row by row turning at the field's edges, so that what a long
/// snake costs shows from the first step.</summary>
internal static class LongBody
{
    sealed class Switch
    {
        public int Segments;
    }

    /// <summary>Segments, head included, the runtime's snake is to have when play begins; none above its usual three
    /// are laid otherwise.</summary>
    internal static void SetLength(Runtime runtime, int segments) => runtime.Slot<Switch>().Segments = segments;

    internal static int Length => Runtime.Current is { } runtime ? runtime.Slot<Switch>().Segments : 0;

    internal static void Lay(PlayerController snake, int length)
    {
        float step = Metrics.SNACK_NODE, half = SnukeSpace.SegmentHalf;
        var head = snake.headRB.Position;
        // Whole cells from the head, so every segment lies where a step could have put it.
        int right = (int)MathF.Floor((WorldBorders.RightBorder - half - head.X) / step);
        int left = (int)MathF.Ceiling((WorldBorders.LeftBorder + half - head.X) / step);
        int top = (int)MathF.Floor((WorldBorders.TopBorder - half - head.Y) / step);
        int i = snake.nodes.Count - 1, j = 0, way = 1;
        var rotation = snake.nodes[^1].Rotation;
        while (snake.nodes.Count < length)
        {
            if (i + way > right || i + way < left)
            {
                if (++j > top) return;
                way = -way;
            }
            else i += way;
            var node = ObjectsPoolManager.Instance.GetPooledObject(snake.nodeTemplate, head + new Vector3(i * step, j * step, 0), rotation);
            node.Transform.SetParent(snake.Transform, true);
            snake.nodes.Add(node.Transform);
        }
    }
}
