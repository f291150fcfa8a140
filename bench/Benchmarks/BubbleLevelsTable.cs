namespace EcoArcade.Benchmarks;

/// <summary>
/// Each shipped bubble level played N times by the built-in player, one seed per play: how often it is won with all
/// its oil caught, won with oil lost, lost by a missed drop or lost for lack of bubbles, with the mean score, stars
/// and shots used by the wins. A level never won, or always won with most of its shots to spare, needs its data
/// reworked.
/// </summary>
public static class BubbleLevelsTable
{
    public const int Levels = 14;

    public static int Run(int plays)
    {
        Console.WriteLine($"bubble levels, {plays} plays each by the built-in player");
        Console.WriteLine("level | won, all oil | won, oil lost | missed drop | out of bubbles | mean score | mean stars | shots used by wins");
        for (int level = 1; level <= Levels; level++)
        {
            var results = new List<BubbleLevelResult>(plays);
            for (int play = 0; play < plays; play++) results.Add(BubbleLevelRun.Play(level, 1000 * level + play));
            var wins = results.Where(r => r.Won).ToList();
            string shots = wins.Count == 0 ? "-" : $"{wins.Average(r => r.Shots):0.0} of {wins[0].Shots + wins[0].ShotsLeftAtWin}";
            Console.WriteLine($"{level,5} | {results.Count(r => r.AllOil),12} | {results.Count(r => r.Won && !r.AllOil),13} | " +
                $"{results.Count(r => r.MissedDrop),11} | {results.Count(r => !r.Won && !r.MissedDrop),14} | " +
                $"{results.Average(r => r.Score),10:0} | {results.Average(r => r.Stars),10:0.0} | {shots}");
        }
        return 0;
    }
}
