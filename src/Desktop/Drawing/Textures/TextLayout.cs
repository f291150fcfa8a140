namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>A text broken into lines for one wrap width, measured in font sizes (so it serves every size with the
/// same width-to-size ratio).</summary>
public sealed class TextLayout
{
    public readonly int[][] Lines;
    /// <summary>Line widths in font sizes.</summary>
    public readonly float[] Widths;

    TextLayout(List<int[]> lines, List<float> widths)
    {
        Lines = lines.ToArray();
        Widths = widths.ToArray();
    }

    /// <param name="maxWidth">Wrap width in font sizes; 0 or less keeps each paragraph on one line.</param>
    public static TextLayout Build(string text, float maxWidth, Func<int, float> advance)
    {
        var lines = new List<int[]>();
        var widths = new List<float>();
        var line = new List<int>();
        var word = new List<int>();
        float lineWidth = 0, wordWidth = 0, spaceWidth = advance(' ');
        bool wrap = maxWidth > 0;

        void EndLine()
        {
            // Trailing spaces take no room at the edge of a line.
            while (line.Count > 0 && line[^1] == ' ') { line.RemoveAt(line.Count - 1); lineWidth -= spaceWidth; }
            lines.Add(line.ToArray());
            widths.Add(MathF.Max(0, lineWidth));
            line.Clear();
            lineWidth = 0;
        }

        void PlaceWord()
        {
            if (word.Count == 0) return;
            if (wrap && line.Count > 0 && lineWidth + wordWidth > maxWidth)
            {
                // A lone closing mark (a quote after a space) never starts a line: the word before it comes along.
                int end = line.Count;
                while (end > 0 && line[end - 1] == ' ') end--;
                int lastSpace = IsLoneMark(word) && end > 0 ? line.LastIndexOf(' ', end - 1) : -1;
                List<int>? carried = null;
                if (lastSpace > 0)
                {
                    carried = line.GetRange(lastSpace + 1, end - lastSpace - 1);
                    for (int i = lastSpace + 1; i < line.Count; i++) lineWidth -= advance(line[i]);
                    line.RemoveRange(lastSpace + 1, line.Count - lastSpace - 1);
                }
                EndLine();
                if (carried != null)
                {
                    line.AddRange(carried);
                    line.Add(' ');
                    foreach (var cp in carried) lineWidth += advance(cp);
                    lineWidth += spaceWidth;
                }
            }
            if (wrap && line.Count == 0 && wordWidth > maxWidth)
            {
                // A word longer than the line is cut where it overflows.
                foreach (var cp in word)
                {
                    float a = advance(cp);
                    if (line.Count > 0 && lineWidth + a > maxWidth) EndLine();
                    line.Add(cp);
                    lineWidth += a;
                }
            }
            else
            {
                line.AddRange(word);
                lineWidth += wordWidth;
            }
            word.Clear();
            wordWidth = 0;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\n') { PlaceWord(); EndLine(); continue; }
            if (cp == '\t') cp = ' ';
            if (cp == ' ')
            {
                PlaceWord();
                if (line.Count > 0 || !wrap) { line.Add(' '); lineWidth += spaceWidth; }
                continue;
            }
            word.Add(cp);
            wordWidth += advance(cp);
        }
        PlaceWord();
        EndLine();
        return new TextLayout(lines, widths);
    }

    /// <summary>Lays a text out unwrapped into this layout's own arrays when it makes one line as long as this
    /// layout's, exactly as <see cref="Build"/> would: a counter's next value then costs no memory.</summary>
    public bool TryRefill(string text, Func<int, float> advance)
    {
        if (Lines.Length != 1 || text.Contains('\n')) return false;
        var line = Lines[0];
        int length = 0, kept = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\r') continue;
            length++;
            if (rune.Value is not (' ' or '\t')) kept = length;
        }
        if (kept != line.Length) return false;
        int n = 0;
        float lineWidth = 0, wordWidth = 0, spaceWidth = advance(' ');
        // The same sums in the same order as a build, so that a refilled line lands on the same pixels.
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\r') continue;
            if (cp is ' ' or '\t')
            {
                lineWidth += wordWidth;
                wordWidth = 0;
                lineWidth += spaceWidth;
                cp = ' ';
            }
            else wordWidth += advance(cp);
            if (n < line.Length) line[n] = cp;
            n++;
        }
        lineWidth += wordWidth;
        for (; n > kept; n--) lineWidth -= spaceWidth;
        Widths[0] = MathF.Max(0, lineWidth);
        return true;
    }

    static bool IsLoneMark(List<int> word)
    {
        foreach (var cp in word)
            if (cp is not ('"' or '\'' or '»' or '”' or '’' or '.' or ',' or ';' or ':' or '!' or '?' or ')')) return false;
        return true;
    }
}
