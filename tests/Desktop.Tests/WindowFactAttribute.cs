namespace EcoArcade.Desktop.Tests;

/// <summary>A test that needs a real window: reported as skipped, with the reason, when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = DesktopProcess.NoDisplayReason;
    }
}

/// <summary>The table form of <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = DesktopProcess.NoDisplayReason;
    }
}
