using System.Reflection;
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

/// <summary>A removed dot is kept hidden and drops in again as a new one: nothing of its old life may show.</summary>
public class DotReuseTests
{
    [Fact]
    public void A_removed_bomb_goes_off_and_its_hidden_dot_is_a_new_copy_no_one_still_points_to()
    {
        var f = new BoardFixture(new[] { "GOIYB", "RIRBO", "BYGRI", "IRBOG" });
        var dot = f.At(2, 2);
        var partner = f.At(1, 2);
        dot.MakeRowBomb();
        dot.isMatched = dot.processed = dot.isfirstAdjacentPiece = true;
        dot.swipeAngle = 90;
        dot.otherDot = partner;
        partner.otherDot = dot;
        f.Board.currentDot = dot;
        f.Finder.MatchList.Add(dot);

        f.Board.DestroyMatchesAt(2, 2);
        f.Host.RunFrames(1);

        Assert.False(dot.GameObject.ActiveInHierarchy);
        Assert.Equal(2, f.Live<ProjectileAnim>());
        Assert.Null(f.Board.currentDot);
        Assert.Null(partner.otherDot);
        Assert.DoesNotContain(dot, f.Finder.MatchList);
        // Painted green, it goes back to the kind its copy was made of, sprite and all.
        var template = f.Board.dots.Single(t => t.Name == dot.Kind);
        var fresh = template.Instantiate().GetComponent<Dot>();
        Assert.Same(fresh.GetComponent<SpriteRenderer>().Sprite, dot.GetComponent<SpriteRenderer>().Sprite);
        foreach (var field in typeof(Dot).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            Assert.True(Equals(field.GetValue(fresh), field.GetValue(dot)), field.Name);
        Assert.Equal((fresh.GameObject.Tag, fresh.GameObject.Name), (dot.GameObject.Tag, dot.GameObject.Name));
        Assert.Equal(0, dot.Transform.ChildCount);
    }

    [Fact]
    public void A_finger_held_on_a_removed_dot_does_not_drag_the_dot_it_comes_back_as()
    {
        var f = new BoardFixture(width: 3, height: 3);
        var dot = f.At(0, 0);
        // Only its kind drops in, so the refill brings this very dot back.
        f.Board.dots = new[] { f.Board.dots.Single(t => t.Name == dot.Kind) };
        f.Host.Input.TouchDown(f.ScreenOf(new Vector2(0, 0)));
        f.Host.RunFrames(1);
        dot.isMatched = true;
        f.Board.DestroyMatches();
        f.Host.RunSeconds(1.5f);
        Assert.True(dot.GameObject.ActiveInHierarchy);
        var cell = new Vector2(dot.column, dot.row);

        f.Host.Input.TouchMove(f.ScreenOf(cell + new Vector2(0.6f, 0)));
        f.Host.RunFrames(3);

        Assert.Equal(new Vector3(cell, 0), dot.Transform.Position);
        Assert.Null(f.Board.currentDot);
        Assert.Equal(GarbleGameState.move, f.Board.currentState);
    }

    [Fact]
    public void A_kind_with_no_dot_hidden_drops_in_another_kinds_hidden_dot_as_a_new_copy_of_its_own()
    {
        var f = new BoardFixture(width: 3, height: 3);
        var dot = f.At(0, 0);
        var other = f.Board.allDots.Cast<Dot>().First(d => d.Kind != dot.Kind);
        var template = f.Board.dots.Single(t => t.Name == other.Kind);
        // Only the other kind drops in, and every dot of it is on the board: none of it is hidden.
        f.Board.dots = new[] { template };
        dot.isMatched = true;
        f.Board.DestroyMatches();
        f.Host.RunSeconds(1.5f);

        Assert.True(dot.GameObject.ActiveInHierarchy);
        Assert.Contains(dot, f.Board.allDots.Cast<Dot>());
        var fresh = template.Instantiate().GetComponent<Dot>();
        Assert.Same(fresh.GetComponent<SpriteRenderer>().Sprite, dot.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal((fresh.GameObject.Tag, fresh.GameObject.Name), (dot.GameObject.Tag, dot.GameObject.Name));
    }
}
