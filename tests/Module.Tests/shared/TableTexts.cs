using EcoArcade.Platform.Content;
using System.Reflection;
using System.Text.RegularExpressions;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Tests.Shared;

/// <summary>What a screen may show in one language: a text of its table, one of its patterns filled with numbers,
/// its facts and quiz, or a bare number.</summary>
public sealed class TableTexts
{
    static readonly Regex Slot = new(@"\\\{\d+(:[^}]*)?\}");
    readonly HashSet<string> exact = new() { "" };
    readonly List<Regex> patterns = new();

    public TableTexts(TextTable table, Func<string, string> resource)
    {
        foreach (var text in Strings(table))
        {
            if (Slot.IsMatch(Regex.Escape(text))) patterns.Add(new Regex("^" + Slot.Replace(Regex.Escape(text), @"-?\d+") + "$"));
            else exact.Add(text);
        }
        foreach (var fact in table.Facts) exact.Add(TextTable.Fill(table.InfoQuote, fact));
        var quiz = JsonReader.FromJson<ListQuiz>(resource(table.QuizResource));
        foreach (var q in quiz.Quiz)
        {
            exact.Add(q.Question);
            foreach (var a in q.Answers) exact.Add(a.Answer);
        }
    }

    /// <summary>Every text of the table, the facts included, by the table's own names.</summary>
    public static IEnumerable<(string Name, string Text)> Named(TextTable table)
    {
        foreach (var p in typeof(TextTable).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.PropertyType == typeof(string)) yield return (p.Name, (string)p.GetValue(table));
            else if (p.GetValue(table) is IReadOnlyList<string> list)
                for (int i = 0; i < list.Count; i++) yield return ($"{p.Name}[{i}]", list[i]);
        }
    }

    static IEnumerable<string> Strings(TextTable table) => Named(table).Select(n => n.Text);

    public bool Allows(string shown)
        => exact.Contains(shown) || Regex.IsMatch(shown, @"^-?\d+$") || patterns.Any(p => p.IsMatch(shown));
}
