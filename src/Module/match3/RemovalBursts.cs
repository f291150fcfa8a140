namespace EcoArcade.Module.Match3;

/// <summary>The bursts left where dots go, kept for reuse: a burst that has played for a second is played again
/// at the next removal instead of a new one being made.</summary>
public sealed class RemovalBursts(Prefab template)
{
    const float Lasts = 1f;

    readonly List<DestroyEffectManager> bursts = new();
    readonly List<float> freeFrom = new();

    public void Show(Vector3 at, Color color)
    {
        float now = Game.Time.Time;
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (freeFrom[i] > now || !burst.IsLive()) continue;
            var go = burst.GameObject;
            // Played again through its emitters' enabling, as a new one would be.
            go.SetActive(false);
            go.Transform.Position = at;
            go.SetActive(true);
            burst.Tint(color);
            freeFrom[i] = now + Lasts;
            return;
        }
        var made = template.Instantiate(at, Quaternion.Identity).GetComponent<DestroyEffectManager>();
        if (made == null) return;
        made.color = color;
        bursts.Add(made);
        freeFrom.Add(now + Lasts);
    }
}
