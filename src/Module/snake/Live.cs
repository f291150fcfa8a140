namespace EcoArcade.Module.Snake;

/// <summary>Single-instance references count as empty once their object is gone or belongs to another runtime.</summary>
public static class Live
{
    public static bool Is(Component c) => c != null && c.IsAlive && c.Runtime == Runtime.Current;
}
