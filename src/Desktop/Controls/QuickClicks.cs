namespace EcoArcade.Desktop.Controls;

/// <summary>
/// The left button as the display server reported each press and release, played back one change per frame: a
/// click that came and went between two frames is still down for one frame and up in the next, so the game sees it
/// whole. Repeated presses without a release in between count once, as one button can only go down once.
/// </summary>
public sealed class QuickClicks
{
    // Bounds the delay when changes come faster than frames; pairs are dropped so the end state stays right.
    const int MostPending = 4;

    int pending;

    public bool Down { get; private set; }

    bool Latest => Down ^ (pending % 2 == 1);

    public void Press()
    {
        if (!Latest) Queue();
    }

    public void Release()
    {
        if (Latest) Queue();
    }

    void Queue()
    {
        pending++;
        if (pending > MostPending) pending -= 2;
    }

    /// <summary>Once a frame, before reading <see cref="Down"/>.</summary>
    public void NextFrame()
    {
        if (pending == 0) return;
        Down = !Down;
        pending--;
    }
}
