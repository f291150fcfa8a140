/*
 * Checks how TextLayout turns a text into lines of code points, with made-up advances in place of
 * a font. Build wraps at the given width, or only at line ends when the width is 0. TryRefill puts
 * another text into an existing layout, and must either match a fresh Build exactly or refuse and
 * leave the line as it was.
 */
using EcoArcade.Desktop.Drawing.Textures;


namespace EcoArcade.Desktop.Tests;

/// <summary>Wrapping, with every letter one unit wide and the line ten units.</summary>
public class TextLayoutTests
{
    static string[] Lines(string text, float width)
        => TextLayout.Build(text, width, _ => 1f).Lines.Select(l => string.Concat(l.Select(char.ConvertFromUtf32))).ToArray();

    /// <summary>
    /// At ten units the 21 letters of the long word split into 10, 10 and 1. "spazi   in" fits
    /// exactly as 5 + 3 + 2: spaces inside a line are kept, those at its ends dropped.
    /// </summary>
    [Theory]
    [InlineData("Perché è così?", new[] { "Perché è", "così?" })]
    [InlineData("una riga\nseconda riga", new[] { "una riga", "seconda", "riga" })]
    [InlineData("supercalifragilistico", new[] { "supercalif", "ragilistic", "o" })]
    [InlineData("  spazi   in   più  ", new[] { "spazi   in", "più" })]
    [InlineData("“Sì” – l’ultimo…", new[] { "“Sì” –", "l’ultimo…" })]
    [InlineData("", new[] { "" })]
    [InlineData("\" ciao caro amico \"", new[] { "\" ciao", "caro", "amico \"" })]
    public void Lines_break_between_words_and_never_run_past_the_width(string text, string[] expected)
    {
        var lines = Lines(text, 10);
        Assert.Equal(expected, lines);
        Assert.All(lines, l => Assert.True(l.Length <= 10, $"'{l}' is wider than the line"));
    }

    // Uneven widths, so that a sum taken in another order would show.
    static float Advance(int cp) => cp == ' ' ? 0.3f : 0.1f + cp % 7 * 0.37f;

    /// <summary>
    /// Raw lengths need not agree: " +40  " has six characters and must still refill the four of
    /// "+200", so its trailing spaces cannot count.
    /// </summary>
    [Theory]
    [InlineData("00:59", "00:58")]
    [InlineData("+200", " +40  ")]
    [InlineData("x\t2", "a b")]
    [InlineData("dieci\r", "Città")]
    public void A_layout_refilled_with_a_line_as_long_is_the_layout_a_build_makes(string first, string next)
    {
        var layout = TextLayout.Build(first, 0, Advance);
        Assert.True(layout.TryRefill(next, Advance));

        var built = TextLayout.Build(next, 0, Advance);
        Assert.Equal(built.Lines, layout.Lines);
        Assert.Equal(built.Widths, layout.Widths);
    }

    /// <summary>
    /// "1 2" and "1\n2" have three characters each, but the second makes two lines.
    /// </summary>
    [Theory]
    [InlineData("123", "1234")]
    [InlineData("123", "12")]
    [InlineData("1 2", "1\n2")]
    [InlineData("una\ndue", "tre")]
    public void A_text_of_another_length_or_with_more_lines_is_not_refilled(string first, string next)
    {
        var layout = TextLayout.Build(first, 0, Advance);
        // A copy, because comparing Lines[0] with itself after the call would prove nothing.
        var before = layout.Lines[0].ToArray();

        Assert.False(layout.TryRefill(next, Advance));
        Assert.Equal(before, layout.Lines[0]);
    }

    [Fact]
    public void Without_a_width_each_paragraph_stays_on_one_line()
    {
        Assert.Equal(new[] { "EcoArcade: tre giochi", "e un quiz" }, Lines("EcoArcade: tre giochi\ne un quiz", 0));
    }
}
