/*
 * Checks that CountTexts gives the same text as ordinary formatting while reusing stored strings.
 * The chosen numbers lie on both sides of 1024 and 65536, where stored and freshly made texts
 * could differ.
 */
using EcoArcade.Module.Wording;

namespace EcoArcade.Module.Tests.Shared;

/// <summary>Counts and clocks kept as text read as made afresh, across the kept blocks' edges and beyond them.</summary>
public class CountTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(65535)]
    [InlineData(65536)]
    [InlineData(-3)]
    public void A_count_reads_as_its_digits_and_is_kept(int n)
    {
        Assert.Equal(n.ToString(), CountTexts.Of(n));
        // From 0 to 65535 the very same string object must come back; outside that range only the
        // digits matter.
        if (n is >= 0 and < 65536) Assert.Same(CountTexts.Of(n), CountTexts.Of(n));
    }

    [Theory]
    [InlineData(1, 5, "01:05")]
    [InlineData(0, 59, "00:59")]
    [InlineData(99, 59, "99:59")]
    [InlineData(100, 0, "100:00")]
    public void A_clock_reads_as_its_pattern_filled_and_a_new_pattern_is_not_served_the_old_texts(int minutes, int seconds, string shown)
    {
        Assert.Equal(shown, CountTexts.Clock("{0:00}:{1:00}", minutes, seconds));
        // The same time in another pattern, asked between two calls with the first one, would
        // expose texts stored by time alone.
        Assert.Equal($"{minutes}m{seconds}", CountTexts.Clock("{0}m{1}", minutes, seconds));
        Assert.Equal(shown, CountTexts.Clock("{0:00}:{1:00}", minutes, seconds));
    }
}
