/*
 * Checks the registry that passes events to listeners by the event's type. Each test registers
 * delegates, raises records and compares either what the listeners heard or what the captured log
 * holds. Delegates are kept in variables where they must be unregistered later, since removal
 * takes the same delegate.
 */
using EcoArcade.Platform.Events;

namespace EcoArcade.Platform.Tests.Events;

public class EventRegistryTests
{
    sealed record Scored(int Points);
    sealed record Lost;

    [Fact]
    public void Listeners_hear_their_own_type_in_registration_order_and_leave_when_unregistered()
    {
        var registry = new EventRegistry(new Log(capture: true, echo: false));
        var heard = new List<string>();
        Action<Scored> first = e => heard.Add("first " + e.Points), second = e => heard.Add("second " + e.Points);
        // Registered ahead of first, so the expected order can come only from registration.
        registry.Register(second);
        registry.Register(first);
        registry.Register<Lost>(_ => heard.Add("lost"));

        registry.Raise(new Scored(5));
        registry.Unregister(second);
        registry.Raise(new Scored(7));

        Assert.Equal(new[] { "second 5", "first 5", "first 7" }, heard);
    }

    [Fact]
    public void An_event_nobody_listens_to_is_one_log_line_not_a_crash()
    {
        var log = new Log(capture: true, echo: false);
        var registry = new EventRegistry(log);
        Action<Lost> gone = _ => { };
        registry.Register(gone);
        registry.Unregister(gone);

        // Two Scored raises give one line between them, and Lost, whose listener has left, gives
        // another. Unregistering an unknown listener adds none, so the total is two.
        registry.Raise(new Scored(1));
        registry.Raise(new Scored(2));
        registry.Raise(new Lost());
        registry.Unregister<Scored>(_ => { });

        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains(nameof(Scored)));
        Assert.Contains(log.Lines, l => l.Contains(nameof(Lost)));
    }

    [Fact]
    public void Unregistering_during_a_raise_lets_that_raise_finish_and_holds_for_the_next()
    {
        var registry = new EventRegistry(new Log(capture: true, echo: false));
        var heard = new List<string>();
        Action<Scored> later = _ => heard.Add("later");
        // Declared before it is assigned so that the lambda can refer to itself.
        Action<Scored> self = null!;
        self = _ => { heard.Add("self"); registry.Unregister(self); registry.Unregister(later); registry.Register<Scored>(_ => heard.Add("joined")); };
        registry.Register(self);
        registry.Register(later);

        // This raise works on the listeners it began with: "later" is still heard though already
        // removed, and "joined" waits for the next raise.
        registry.Raise(new Scored(1));
        registry.Raise(new Scored(2));

        Assert.Equal(new[] { "self", "later", "joined" }, heard);
    }
}
