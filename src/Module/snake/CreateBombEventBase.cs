namespace EcoArcade.Module.Snake;

/// <summary>A bomb wave of the given size is due.</summary>
public sealed class CreateBombEventBase : SubscriberList<Action<int>>
{
    public void Raise(int amount)
    {
        foreach (var s in Snapshot()) s(amount);
    }
}
