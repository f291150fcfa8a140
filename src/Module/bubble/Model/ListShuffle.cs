namespace EcoArcade.Module.Bubbles.Model;

public static class ListShuffle
{
    /// <summary>In place, from the end, with the game's random source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Game.Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
