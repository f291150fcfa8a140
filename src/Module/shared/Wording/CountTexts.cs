namespace EcoArcade.Module.Wording;

/// <summary>The digits of a count, kept once made: a score counting up, or a counter shown again, otherwise makes a
/// string a frame. Kept in blocks, so only the ranges a session shows take room.</summary>
public static class CountTexts
{
    const int BlockBits = 10, Blocks = 64, ClockSeconds = 100 * 60;

    // Shared by every runtime: a race only makes the same string twice.
    static readonly string?[]?[] blocks = new string?[]?[Blocks];

    // The pattern the kept clock texts were made with, and them; one reference, so a runtime never reads a pattern
    // with another's texts.
    static Tuple<string, string?[]>? clocks;

    /// <summary>A clock's minutes and seconds in the pattern (a language's <c>Clock</c>).</summary>
    public static string Clock(string pattern, int minutes, int seconds)
    {
        int at = minutes * 60 + seconds;
        if (minutes < 0 || seconds is < 0 or >= 60 || at >= ClockSeconds) return TextTable.Fill(pattern, minutes, seconds);
        var kept = clocks;
        if (kept == null || kept.Item1 != pattern) clocks = kept = new(pattern, new string?[ClockSeconds]);
        return kept.Item2[at] ??= TextTable.Fill(pattern, minutes, seconds);
    }

    public static string Of(int n)
    {
        if ((uint)n >= Blocks << BlockBits) return n.ToString();
        var block = blocks[n >> BlockBits] ??= new string?[1 << BlockBits];
        return block[n & ((1 << BlockBits) - 1)] ??= n.ToString();
    }
}
