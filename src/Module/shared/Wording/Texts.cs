namespace EcoArcade.Module.Wording;

/// <summary>The language the screens are built in, the current runtime's own: two modules in one process may each
/// speak theirs. A screen reads its texts when it is built, so a change shows from the next screen on.</summary>
public static class Texts
{
    public const string SettingKey = "language";

    public static readonly TextTable[] Languages = { Italian.Table, English.Table };

    public static TextTable Default => Italian.Table;

    sealed class Chosen
    {
        public TextTable Table = Default;
    }

    /// <summary>The table of the current runtime's language; the default without a runtime.</summary>
    public static TextTable Now => Runtime.Current is { } runtime ? Of(runtime) : Default;

    public static TextTable Of(Runtime runtime) => runtime.Slot<Chosen>().Table;

    /// <summary>The table with this code, or null for a language the game does not have.</summary>
    public static TextTable Find(string code)
        => Array.Find(Languages, t => string.Equals(t.Code, code?.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Switches <paramref name="runtime"/> to the language; an unknown one is refused with the reason and the
    /// default is used. Null or blank asks for nothing and keeps the current one.</summary>
    public static void Choose(Runtime runtime, string code, string from, Action<string> refuse)
    {
        if (string.IsNullOrWhiteSpace(code)) return;
        var table = Find(code);
        if (table == null)
        {
            refuse($"{from}: no language '{code}' (known: {string.Join(", ", Languages.Select(t => t.Code))}); using '{Default.Code}'");
            table = Default;
        }
        Use(runtime, table);
    }

    /// <summary>Gives <paramref name="runtime"/> a table already chosen (a level built aside speaks its game's).</summary>
    public static void Use(Runtime runtime, TextTable table) => runtime.Slot<Chosen>().Table = table;
}
