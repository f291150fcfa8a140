/*
 * Checks when TextureCache uploads, keeps and unloads the textures of sprites. A frame announces
 * its sprites with Want, Prepare then brings them to the card and ages the unused ones, and TryGet
 * fetches a texture and counts as a use. PaintAhead and Keep ready pictures before they are shown,
 * FinishPainting completes what is pending, and Unkeep lets them go. Uploads and unloads go to
 * callbacks that only record them, and the clock is a field the tests advance.
 */
using EcoArcade.Desktop.Drawing.Textures;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>Which sprite textures the cache keeps, on a stand-in graphics card and clock.</summary>
public class TextureCacheTests
{
    static readonly Sprite Kept = Dot("kept"), Dropped = Dot("dropped");

    static Sprite Dot(string name) => new(name, Vector2.One, new[] { new SpriteLayer(Shape.Circle(0.9f), Paint.Solid(Color.White)) }, 8);

    readonly List<string> uploads = new();
    readonly List<uint> unloaded = new();
    double clock;
    readonly TextureCache cache;

    public TextureCacheTests()
    {
        // The lambda captures this counter, so textures get the ids 1, 2, 3 in the order of their
        // upload.
        uint nextId = 1;
        cache = new TextureCache(new Log(capture: true, echo: false),
            (_, width, height, levels) => { uploads.Add($"{width}x{height}"); return new Texture2D { Id = nextId++, Width = width, Height = height, Mipmaps = levels }; },
            t => unloaded.Add(t.Id), () => clock);
    }

    /// <summary>Frames in which only <see cref="Kept"/> is drawn, spread evenly over the seconds.</summary>
    void DrawOnlyKept(int frames, double seconds)
    {
        for (int i = 0; i < frames; i++)
        {
            // Time moves before Prepare, so that the cache sees the new time when it ages its
            // textures.
            clock += seconds / frames;
            cache.Want(Kept);
            cache.Prepare();
            // Besides checking that Kept is still there, this call renews its use.
            Assert.True(cache.TryGet(Kept, out _));
        }
    }

    /// <summary>
    /// 600 frames in ten seconds are enough on both counts; the other two rows each pass one limit
    /// and miss the other.
    /// </summary>
    [Theory]
    [InlineData(600, 10.0, true)]
    [InlineData(600, 4.0, false)]   // fast frames alone do not make a texture idle
    [InlineData(120, 60.0, false)]  // nor does a long stall of few frames
    public void A_texture_is_released_only_when_unused_for_both_seconds_and_frames(int frames, double seconds, bool released)
    {
        cache.Want(Kept);
        cache.Want(Dropped);
        cache.Prepare();
        // Fetched before the idle stretch, as the id is needed afterwards to tell which texture
        // was unloaded.
        Assert.True(cache.TryGet(Dropped, out var dropped));

        DrawOnlyKept(frames, seconds);

        Assert.Equal(released, !cache.TryGet(Dropped, out _));
        Assert.Equal(released ? new[] { dropped.Id } : Array.Empty<uint>(), unloaded);
        // Peak stays at 2 even after a release brings Count down to 1.
        Assert.Equal((released ? 1 : 2, 2, released ? 1 : 0), (cache.Count, cache.Peak, cache.Released));
    }

    [Fact]
    public void A_released_sprite_is_made_again_when_it_is_wanted_and_everything_is_unloaded_at_the_end()
    {
        cache.Want(Kept);
        cache.Want(Dropped);
        cache.Prepare();
        DrawOnlyKept(600, 10);

        cache.Want(Dropped);
        cache.Prepare();
        Assert.True(cache.TryGet(Dropped, out var again));
        // Three uploads for two sprites: the third is Dropped, made again after its release.
        Assert.Equal(new[] { "8x8", "8x8", "8x8" }, uploads);

        cache.Dispose();
        // Ids 1 and 2 are the first uploads, one of them unloaded while idle; Dispose adds the
        // rest. Sorting leaves the order of unloading open.
        Assert.Equal(new uint[] { 1, 2, again.Id }, unloaded.Order());
    }

    [Fact]
    public void Drawing_a_texture_keeps_it_even_when_no_frame_announces_it()
    {
        cache.Want(Dropped);
        cache.Prepare();
        // Ten seconds and 600 frames, enough to release an unused texture. No Want follows the
        // first, so only TryGet holds it.
        for (int i = 0; i < 600; i++)
        {
            clock += 1 / 60.0;
            cache.Prepare();
            Assert.True(cache.TryGet(Dropped, out _), $"released at frame {i}");
        }
    }

    [Fact]
    public void A_kept_texture_outlasts_the_idle_time_until_it_is_let_go_and_then_ages_like_the_others()
    {
        cache.Keep(Dropped);
        cache.Prepare();
        cache.FinishPainting();
        // The same stretch that releases a texture nobody keeps.
        DrawOnlyKept(600, 10);
        Assert.True(cache.TryGet(Dropped, out _));

        cache.Unkeep();
        // A whole idle stretch is run again, because the TryGet above has just renewed the
        // texture's use.
        DrawOnlyKept(600, 10);
        Assert.False(cache.TryGet(Dropped, out _));
        // One upload for each sprite: Dropped stayed on the card through the first stretch and was
        // not made twice.
        Assert.Equal(new[] { "8x8", "8x8" }, uploads);
    }

    [Fact]
    public void Pictures_painted_ahead_reach_the_card_when_first_shown_or_a_few_a_frame_and_are_never_painted_again()
    {
        var pictures = Enumerable.Range(0, 6).Select(i => new Sprite($"big{i}", Vector2.One, new[] { new SpriteLayer(Shape.Circle(0.9f), Paint.Solid(Color.White)) }, 300)).ToArray();
        cache.PaintAhead(pictures, Array.Empty<Sprite>());
        foreach (var sprite in pictures) cache.Keep(sprite);

        cache.Want(pictures[5]);
        cache.Prepare();
        // The wanted picture goes up alone, ahead of the five listed before it.
        Assert.Equal(new[] { false, false, false, false, false, true }, pictures.Select(p => cache.TryGet(p, out _)));

        cache.Want(pictures[4]);
        cache.Prepare();
        Assert.True(cache.TryGet(pictures[4], out _));
        // The two wanted pictures, plus between one and three of the waiting ones that this frame
        // brought along.
        Assert.InRange(cache.Count, 3, 5);

        for (int i = 0; i < 3; i++) cache.Prepare();
        Assert.All(pictures, p => Assert.True(cache.TryGet(p, out _)));
        // Six uploads for six pictures, so none went up twice, whether it was wanted or brought
        // along.
        Assert.Equal(6, uploads.Count);
    }

    [Fact]
    public void Pictures_painted_ahead_but_not_shown_first_still_reach_the_card_once_each()
    {
        var shown = Dot("first");
        var later = Dot("later");
        cache.PaintAhead(new[] { shown }, new[] { later });
        cache.Keep(later);
        cache.Want(shown);
        cache.Prepare();
        Assert.True(cache.TryGet(shown, out _));
        // Nothing has wanted the second sprite, so this call must bring it to the card.
        cache.FinishPainting();
        Assert.True(cache.TryGet(later, out _));
        Assert.Equal(2, uploads.Count);
    }

    [Fact]
    public void A_sprite_counts_as_wanted_once_a_frame_wants_it_until_the_pictures_are_let_go()
    {
        var shown = Dot("shown");
        cache.Keep(Kept);
        cache.Keep(Dropped);
        cache.Want(shown);
        cache.Prepare();
        cache.FinishPainting();
        // Painted ahead is not shown.
        Assert.Equal((false, false, true), (cache.WasWanted(Kept), cache.WasWanted(Dropped), cache.WasWanted(shown)));

        // These frames want Kept alone, so Dropped must stay unwanted although it is on the card
        // as well.
        DrawOnlyKept(3, 0.05);
        Assert.Equal((true, false), (cache.WasWanted(Kept), cache.WasWanted(Dropped)));

        cache.Unkeep();
        // Unkeep clears the record for both the kept sprite and the one that was only wanted.
        Assert.Equal((false, false), (cache.WasWanted(Kept), cache.WasWanted(shown)));
    }
}
