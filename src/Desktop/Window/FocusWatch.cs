using EcoArcade.Platform.Host;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>Tells the game when the window loses or regains the focus. The first reading only sets the state:
/// some displays report an unfocused window at start, which is no change the game should react to.</summary>
public sealed class FocusWatch
{
    readonly ApplicationEvents events;
    bool? focused;

    public FocusWatch(ApplicationEvents events) => this.events = events;

    public void Poll()
    {
        bool now = Raylib.IsWindowFocused();
        if (focused is { } before && before != now) events.SendFocus(now);
        focused = now;
    }
}
