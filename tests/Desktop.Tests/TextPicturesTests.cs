/*
 * Checks the life of a text's picture in TextPictures, from the first frame that asks for its look
 * to its unloading. Each frame calls Prepare and then TryGet, which either finds the picture or
 * may tell the caller to make one and hand it over with Store. The card is replaced by a list of
 * unloaded ids and the time by a field the tests move themselves, so both idle limits can be
 * reached without waiting. Other tests cover the equality of looks, the memory spent on changing
 * ones and the rounding of sizes.
 */
using EcoArcade.Desktop.Drawing.Textures;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>When a text's look gets a picture and when the picture goes, on a stand-in graphics card and clock.</summary>
public class TextPicturesTests
{
    static readonly TextPictures.Look Title = Look("SNUKE");

    static TextPictures.Look Look(string text) => new(text, 48, 0, false, TextAlign.Center, 1.15f, TextFace.Title,
        Color.White, new Color(0, 0, 0, 1), Color.Clear, new Vector2(0.5f, 0));

    /// <summary>
    /// One row for each of the eleven constructor arguments of a look, each differing from Title in
    /// that one alone. An argument added to Look needs a row here, or leaving it out of the
    /// comparison would go unnoticed.
    /// </summary>
    public static TheoryData<TextPictures.Look> OneThingChanged => new()
    {
        Title with { Text = "SNAKE" }, Title with { Size = 49 }, Title with { BoxWidth = 300 }, Title with { Wrap = true },
        Title with { Align = TextAlign.Left }, Title with { LineSpacing = 1.2f }, Title with { Face = TextFace.Body },
        Title with { Fill = Color.Black }, Title with { Outline = Color.White }, Title with { Shadow = Color.Black },
        Title with { Offset = new Vector2(0.25f, 0) },
    };

    [Theory]
    [MemberData(nameof(OneThingChanged))]
    public void Looks_that_differ_in_anything_that_changes_their_pixels_are_told_apart(TextPictures.Look other)
    {
        Assert.Equal(Title, Title with { });
        Assert.Equal(Title.GetHashCode(), Look("SNUKE").GetHashCode());
        Assert.NotEqual(Title, other);
        // Unequal values may legally share a hash code; asking for different ones here reveals a
        // field left out of the hash.
        Assert.NotEqual(Title.GetHashCode(), other.GetHashCode());
    }

    readonly List<uint> unloaded = new();
    double clock;
    readonly TextPictures pictures;

    /// <summary>
    /// The second lambda reads the field at each call, so a test moves time on just by changing
    /// clock.
    /// </summary>
    public TextPicturesTests() => pictures = new TextPictures(p => unloaded.Add(p.Id), () => clock);

    /// <summary>One frame asking for the look; makes its picture when asked to.</summary>
    (bool Ready, bool Make) Frame(TextPictures.Look look, uint id = 7)
    {
        clock += 1 / 60.0;
        pictures.Prepare();
        bool ready = pictures.TryGet(look, out _, out _, out bool make);
        // Store follows only when TryGet asks for it; the id lets a test recognise this picture
        // when it is unloaded.
        if (make) pictures.Store(look, new RenderTexture2D { Id = id }, Vector2.Zero);
        return (ready, make);
    }

    [Fact]
    public void A_look_is_pictured_on_the_third_frame_that_asks_for_it_and_shown_from_the_fourth()
    {
        Assert.Equal((false, false), Frame(Title));
        // No Prepare comes between this call and the last, so it belongs to the same frame and
        // must not advance the count towards the third.
        Assert.False(pictures.TryGet(Title, out _, out _, out bool again), "asked twice in one frame");
        Assert.False(again);
        Assert.Equal((false, false), Frame(Title));
        Assert.False(pictures.TryGet(Title, out _, out _, out again), "asked again in the second frame");
        Assert.False(again);
        Assert.Equal((false, true), Frame(Title));
        Assert.Equal((true, false), Frame(Title));
        Assert.Equal(1, pictures.Count);
    }

    [Fact]
    public void A_look_that_changes_every_frame_is_never_pictured()
    {
        for (int i = 0; i < 120; i++) Assert.Equal((false, false), Frame(Look($"{i}")));
        Assert.Equal(0, pictures.Count);
    }

    [Fact]
    public void Looks_that_change_every_frame_hold_no_memory()
    {
        // Built before measuring, so that only allocations made by the frames themselves are
        // counted; the first hundred frames are the warm-up.
        var counts = Enumerable.Range(0, 400).Select(i => Look($"{i}")).ToArray();
        for (int i = 0; i < 100; i++) Frame(counts[i]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 400; i++) Frame(counts[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Title has been asked for twice, so its return is the third request if the count survived.
    /// With 6 frames missed it did and the picture is made; with 7 the count starts again at one.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_look_asked_again_within_a_few_frames_is_pictured_and_one_missed_longer_starts_again(int missed, bool pictured)
    {
        Frame(Title);
        Frame(Title);
        for (int i = 0; i < missed; i++) Frame(Look($"{i}"));
        Assert.Equal((false, pictured), Frame(Title));
    }

    [Fact]
    public void A_label_moving_by_fractions_of_a_pixel_costs_no_memory_frame_after_frame()
    {
        var looks = Enumerable.Range(0, 900).Select(i => Title with { Offset = new Vector2(i / 1000f, 0) }).ToArray();
        for (int i = 0; i < 300; i++) Frame(looks[i]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 300; i < looks.Length; i++) Frame(looks[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, pictures.Count);
    }

    /// <summary>
    /// Ten seconds over 600 frames pass both limits. 600 frames in one second are too short a time,
    /// and 120 frames in ten seconds too few frames.
    /// </summary>
    [Theory]
    [InlineData(600, 10.0, true)]
    [InlineData(600, 1.0, false)]
    [InlineData(120, 10.0, false)]
    public void A_picture_no_frame_shows_goes_only_after_both_idle_limits(int idleFrames, double idleSeconds, bool released)
    {
        Frame(Title);
        Frame(Title);
        Frame(Title);
        var other = Look("altro");
        for (int i = 0; i < idleFrames; i++)
        {
            // Frame adds its own sixtieth of a second, taken off here first, so each turn moves
            // the clock by exactly idleSeconds / idleFrames.
            clock += idleSeconds / idleFrames - 1 / 60.0;
            Frame(other, 9);
        }
        // The other look gets a picture too, with id 9, but it is shown to the end and so must not
        // appear here.
        Assert.Equal(released ? new uint[] { 7 } : Array.Empty<uint>(), unloaded);
        // After a release the look starts over as if new, with its first request; otherwise the
        // picture is still ready.
        Assert.Equal(released ? (false, false) : (true, false), Frame(Title));
    }

    [Fact]
    public void A_pulsing_title_comes_back_to_a_few_sizes_each_close_to_the_one_asked()
    {
        var sizes = new HashSet<float>();
        // Four percent up and down over a second and a half, as the launcher's title pulses.
        for (int frame = 0; frame < 96; frame++)
        {
            // Half a sine wave: the size rises from 70.8 to about 73.6 at frame 48 and falls back.
            float asked = 70.8f * (1 + 0.04f * MathF.Sin(frame / 96f * MathF.PI));
            float stepped = TextPictures.Stepped(asked);
            Assert.InRange(stepped / asked, 0.998f, 1.002f);
            sizes.Add(stepped);
        }
        // With 0.2 percent allowed either way, steps can be about 0.4 percent apart, so a four
        // percent swing needs some ten sizes rather than 96.
        Assert.InRange(sizes.Count, 5, 20);
        Assert.Equal(TextPictures.Stepped(25f), TextPictures.Stepped(25f * 1.0005f));
    }
}
