/*
 * Checks the match finder's delayed scan: which lines it finds and when it looks at the board. A
 * request made with FindAllMatchesCo reads the tags about 0.1 seconds later, so the tests change
 * tags before or during that wait and then read MatchList. Timed supplies a competing coroutine on
 * the same scheduler, which makes the order of continuations visible.
 */
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

public class ScanTests
{
    sealed class Timed : Component
    {
        public System.Collections.IEnumerator After(float seconds, Action step)
        {
            yield return Wait.Seconds(seconds);
            step();
        }
    }

    static readonly string[] Quiet = { "RGB", "GBR", "RGB" };

    /// <summary>Each line as its cells (column, row), laid on a board with none.</summary>
    [Theory]
    [InlineData(2, 0, 3, 0, 4, 0)]
    [InlineData(0, 3, 1, 3, 2, 3)]
    [InlineData(4, 1, 4, 2, 4, 3)]
    [InlineData(0, 0, 0, 1, 0, 2)]
    public void A_line_along_any_edge_of_the_board_is_found(int c1, int r1, int c2, int r2, int c3, int r3)
    {
        var f = new BoardFixture(new[] { "RGBYO", "GBYOR", "BYORG", "YORGB" });
        var line = new[] { f.At(c1, r1), f.At(c2, r2), f.At(c3, r3) };
        // Indigo is absent from this layout, so the three retagged dots are the one line, and no
        // neighbour can lengthen it.
        foreach (var dot in line) dot.GameObject.Tag = "Indigo Dot";
        f.Finder.FindAllMatchesCo();
        f.Host.RunSeconds(0.12f);
        Assert.Equal(line.ToHashSet(), f.Finder.MatchList.ToHashSet());
    }

    /// <summary>
    /// The scan and MakeLine both wait 0.1 seconds and resume in the order they were started. With
    /// the line started first the scan sees three reds; started second, it comes too late and the
    /// list stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Each_request_scans_in_its_own_continuation_in_turn_with_those_started_around_it(bool lineMadeFirst, int listed)
    {
        var f = new BoardFixture(Quiet);
        var timed = new GameObject("Timed").AddComponent<Timed>();
        void MakeLine() { foreach (var c in new[] { 0, 1, 2 }) f.At(c, 0).GameObject.Tag = "Red Dot"; }
        if (lineMadeFirst) timed.StartCoroutine(timed.After(0.1f, MakeLine));
        f.Finder.FindAllMatchesCo();
        if (!lineMadeFirst) timed.StartCoroutine(timed.After(0.1f, MakeLine));
        f.Host.RunSeconds(0.05f);
        Assert.Empty(f.Finder.MatchList);
        f.Host.RunSeconds(0.07f);
        Assert.Equal(listed, f.Finder.MatchList.Count);
    }

    [Fact]
    public void Two_requests_of_one_frame_scan_twice()
    {
        var f = new BoardFixture(Quiet);
        var timed = new GameObject("Timed").AddComponent<Timed>();
        f.Finder.FindAllMatchesCo();
        timed.StartCoroutine(timed.After(0.1f, () => { foreach (var c in new[] { 0, 1, 2 }) f.At(c, 0).GameObject.Tag = "Red Dot"; }));
        // The line appears between the two scans: the first finds nothing and the second finds
        // three. If the second request were merged into the first, the list would stay empty.
        f.Finder.FindAllMatchesCo();
        f.Host.RunSeconds(0.12f);
        Assert.Equal(3, f.Finder.MatchList.Count);
    }
}
