/*
 * Checks that the bubble game's sprites can be told apart by name and by shape. Every gathers
 * sprites from the art classes into one sequence, which the naming test groups by name. Mask turns
 * a colour's mark into a grid of cells, so that two marks can be compared cell by cell. The other
 * tests cover numbers that have no picture of their own.
 */
using System.Text.RegularExpressions;
using EcoArcade.Module.Bubbles.Art;

namespace EcoArcade.Module.Tests.Bubble.Art;

public class BubbleSpriteTests
{
    static IEnumerable<Sprite> Every()
    {
        for (int i = 0; i < 10; i++) yield return BubbleArt.ColorBubble(i);
        for (int i = 1; i < 3; i++) yield return BubbleArt.Cover(i);
        for (int i = 0; i < 4; i++) yield return BubbleArt.Blocker(i);
        for (int i = 0; i < 3; i++) yield return BubbleArt.Booster(i);
        for (int i = 0; i < 3; i++) { yield return BubbleArt.Collectable(i); yield return BubbleArt.FallingCollectable(i); }
        for (int i = 1; i < 4; i++) yield return BubbleArt.PurchasableBooster(i);
        for (int i = 0; i < 4; i++) yield return BoosterIcons.For(i);
        for (int i = 1; i <= LevelBackgrounds.Count; i++) yield return LevelBackgrounds.For(i);
        yield return BubbleArt.Energy;
        // Reflection picks up the public Sprite fields, so a new one in these classes is checked
        // without being listed here. Reading with null works only while those fields are static.
        foreach (var type in new[] { typeof(BoardArt), typeof(HudArt), typeof(PopupArt), typeof(BoosterIcons), typeof(CollectorArt) })
            foreach (var f in type.GetFields().Where(f => f.FieldType == typeof(Sprite))) yield return (Sprite)f.GetValue(null);
        foreach (var rig in new[] { LauncherArt.Rig, CollectorArt.Rig })
            foreach (var part in rig.Parts) yield return part.Sprite;
    }

    [Fact]
    public void One_name_means_one_look_and_no_name_carries_a_size()
    {
        var byName = Every().GroupBy(s => s.Name).ToList();
        Assert.All(byName, g => Assert.Single(g.Distinct()));
        // At most two digits may end a name: "bubble-cover-2" would pass, "bubble-cover-128" would
        // not.
        Assert.All(byName, g => Assert.Matches(new Regex(@"^bubble-[a-z-]+(-\d{1,2})?$"), g.Key));
    }

    [Fact]
    public void The_ten_colours_have_ten_names_and_ten_marks_that_differ_in_shape()
    {
        Assert.Equal(10, Enumerable.Range(0, 10).Select(i => BubbleArt.ColorBubble(i).Name).Distinct().Count());
        var masks = Enumerable.Range(0, 10).Select(Mask).ToArray();
        // Starting b after a compares each of the 45 pairs once; more than 40 of the 576 cells
        // must differ.
        for (int a = 0; a < 10; a++)
            for (int b = a + 1; b < 10; b++)
                Assert.True(masks[a].Zip(masks[b]).Count(p => p.First != p.Second) > 40, $"marks {a} and {b} look alike");
    }

    // A 24 x 24 sampling of the mark, coarse like a bubble on a small screen.
    static bool[] Mask(int color)
    {
        var mark = BubbleMarks.For(color);
        // The first division is a whole-number one and gives the row: i = 30 is column 6, row 1,
        // sampled at about (-0.25, -0.46).
        return Enumerable.Range(0, 24 * 24).Select(i => mark.Distance(new Vector2(i % 24 / 24f - 0.5f, i / 24 / 24f - 0.5f)) < 0).ToArray();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_colour_out_of_range_still_gives_a_bubble(int color) => Assert.Same(BubbleArt.ColorBubble(0), BubbleArt.ColorBubble(color));

    [Fact]
    public void Kinds_without_a_picture_give_none()
    {
        Assert.Null(BubbleArt.Cover(0));
        Assert.Null(BubbleArt.PurchasableBooster(0));
    }
}
