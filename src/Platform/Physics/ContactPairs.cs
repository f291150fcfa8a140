namespace EcoArcade.Platform.Physics;

/// <summary>The pairs of colliders that touch in this physics step, and those of them that did not touch in the
/// one before. A pair is known by its two collider ids, whichever way round it is found.</summary>
internal sealed class ContactPairs<T>
{
    HashSet<long> touching, nowTouching;
    int nextId = 1;

    /// <summary>The pairs that began touching in this step, in the order they were found.</summary>
    public readonly List<(T A, T B)> Entered;

    public ContactPairs(int capacity = 0)
    {
        touching = new HashSet<long>(capacity);
        nowTouching = new HashSet<long>(capacity);
        Entered = new List<(T A, T B)>(capacity / 4);
    }

    public int NewId() => nextId++;

    public void BeginStep() => nowTouching.Clear();

    public void Touch(int idA, int idB, T a, T b)
    {
        long key = idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
        nowTouching.Add(key);
        if (!touching.Contains(key)) Entered.Add((a, b));
    }

    // Swapped, not copied: copying through the set's interface allocates each step.
    public void EndStep() => (touching, nowTouching) = (nowTouching, touching);
}
