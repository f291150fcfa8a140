namespace EcoArcade.Module.Snake;

/// <summary>A fruit was eaten: the score it brings and where it lay.</summary>
public sealed class FruitAteEventBase : SubscriberList<Action<int, Vector3>>
{
    public void Raise(int scoreAddition, Vector3 position)
    {
        foreach (var s in Snapshot()) s(scoreAddition, position);
    }
}
