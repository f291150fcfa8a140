/*
 * Checks how layouts are cached per text across frames: Prepare opens a frame and Get hands out
 * the layout for a text within it. Texts that change every frame must reuse old layouts without
 * allocating, while a layout shown a frame ago must keep its contents. Allocation is read per
 * thread around the calls under test, after warm-up frames have filled the cache.
 */
using EcoArcade.Desktop.Drawing.Textures;


namespace EcoArcade.Desktop.Tests;

/// <summary>Which layouts are kept from one frame to the next, and what texts that change every frame cost.</summary>
public class TextLayoutCacheTests
{
    static float Advance(int cp) => cp == ' ' ? 0.3f : 0.5f + cp % 5 * 0.1f;

    readonly TextLayoutCache cache = new(Advance);

    TextLayout Frame(string text)
    {
        cache.Prepare();
        return cache.Get(text, 0);
    }

    static string Text(TextLayout layout) => string.Concat(layout.Lines[0].Select(char.ConvertFromUtf32));

    [Fact]
    public void A_counter_costs_no_memory_once_warmed_and_each_frame_gets_its_own_value()
    {
        // The strings are built beforehand, so that the measured bytes are the cache's alone. All
        // have three digits, so an old layout has room for the next value.
        var values = Enumerable.Range(100, 900).Select(i => $"{i}").ToArray();
        for (int i = 0; i < 100; i++) Frame(values[i]);

        long spent = 0;
        var laid = new string[800];
        for (int i = 100; i < 900; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var layout = Frame(values[i]);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
            // Text allocates, so it runs after the measurement, and it copies the line before a
            // later frame can refill the layout.
            laid[i - 100] = Text(layout);
        }

        Assert.Equal(values[100..], laid);
        Assert.Equal(0, spent);
    }

    [Fact]
    public void A_text_shown_frame_after_frame_keeps_its_layout_while_a_counter_runs_beside_it()
    {
        var title = Frame("PUNTI");
        for (int i = 0; i < 1000; i++)
        {
            cache.Prepare();
            Assert.Same(title, cache.Get("PUNTI", 0));
            Assert.Equal($"{i + 1000}", Text(cache.Get($"{i + 1000}", 0)));
        }
        // 1001 different texts were shown, yet at most four layouts may remain.
        Assert.InRange(cache.Count, 1, 4);
    }

    [Fact]
    public void A_layout_still_shown_is_never_refilled_for_another_text()
    {
        Frame("111");
        var shown = Frame("222");
        var next = Frame("333");

        Assert.NotSame(shown, next);
        Assert.Equal("222", Text(shown));
        Assert.Equal("333", Text(next));
    }

    [Fact]
    public void A_score_held_for_a_while_builds_no_layout_once_its_old_values_are_off_screen()
    {
        var scores = Enumerable.Range(0, 60).Select(i => $"{i}").ToArray();
        for (int score = 10; score < 13; score++)
            for (int f = 0; f < 40; f++) Frame(scores[score]);

        long spent = 0;
        // The three scores before these, held forty frames each, must have left enough spare
        // layouts for all 47 changes that follow.
        for (int score = 13; score < 60; score++)
            for (int f = 0; f < 40; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var layout = Frame(scores[score]);
                spent += GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.Equal(scores[score], Text(layout));
            }

        Assert.Equal(0, spent);
    }
}
