namespace EcoArcade.Module.Wording;

/// <summary>The language the screens are built in. A screen reads its texts when it is built, so a change shows
/// from the next screen on.</summary>
public static class Texts
{
    public const string SettingKey = "language";

    public static readonly TextTable[] Languages = { Italian.Table, English.Table };

    public static TextTable Default => Italian.Table;

    /// <summary>The table of the current language.</summary>
    public static TextTable Now { get; private set; } = Default;

    /// <summary>The table with this code, or null for a language the game does not have.</summary>
    public static TextTable Find(string code)
        => Array.Find(Languages, t => string.Equals(t.Code, code?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Switches to the language; an unknown one is refused with the reason and the default is used.
    /// Null or blank asks for nothing and keeps the current one.</summary>
    public static void Choose(string code, string from, Action<string> refuse)
    {
        if (string.IsNullOrWhiteSpace(code)) return;
        var table = Find(code);
        if (table == null)
        {
            refuse($"{from}: no language '{code}' (known: {string.Join(", ", Languages.Select(t => t.Code))}); using '{Default.Code}'");
            table = Default;
        }
        Now = table;
    }

    public static void Reset() => Now = Default;
}
