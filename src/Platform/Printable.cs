using System.Globalization;
using System.Text;

namespace EcoArcade.Platform;

/// <summary>Text from outside (a host's launch text, a path, a file's contents) made safe to quote in a
/// diagnostic: a note stays one line, and no escape sequence or NUL reaches the terminal.</summary>
public static class Printable
{
    public static string Escape(string text)
    {
        int i = 0;
        while (i < text.Length && !NeedsEscape(text, i)) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char ch = text[i];
            if (!NeedsEscape(text, i)) { sb.Append(ch); continue; }
            sb.Append(ch switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)ch:X4}",
            });
        }
        return sb.ToString();
    }

    // Line and paragraph separators break a line as surely as a newline in some terminals and viewers; format
    // characters (the bidi controls among them) reorder or hide what is shown; a lone surrogate is no character.
    static bool NeedsEscape(string text, int i)
    {
        char ch = text[i];
        if (ch < 0x7F) return ch < 0x20;
        if (char.IsHighSurrogate(ch)) return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
        if (char.IsLowSurrogate(ch)) return i == 0 || !char.IsHighSurrogate(text[i - 1]);
        return char.IsControl(ch) || char.GetUnicodeCategory(ch) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
    }
}
