using EcoArcade.Desktop.Drawing;

namespace EcoArcade.Desktop.Tests;

/// <summary>Wrapping, with every letter one unit wide and the line ten units.</summary>
public class TextLayoutTests
{
    static string[] Lines(string text, float width)
        => TextLayout.Build(text, width, _ => 1f).Lines.Select(l => string.Concat(l.Select(char.ConvertFromUtf32))).ToArray();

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

    [Fact]
    public void Without_a_width_each_paragraph_stays_on_one_line()
    {
        Assert.Equal(new[] { "EcoArcade: tre giochi", "e un quiz" }, Lines("EcoArcade: tre giochi\ne un quiz", 0));
    }
}
