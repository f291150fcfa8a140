namespace EcoArcade.Module.Tests.Shared;

/// <summary>Every text the live scene holds, hidden ones included: a panel shown later is built now.</summary>
public static class ScreenTexts
{
    public static IEnumerable<(string Where, string Text)> Of(HeadlessHost host)
    {
        foreach (var t in host.Runtime.FindObjectsOfType<UIText>(includeInactive: true)) yield return (Path(t.GameObject), t.Text);
        foreach (var t in host.Runtime.FindObjectsOfType<WorldText>(includeInactive: true)) yield return (Path(t.GameObject), t.Text);
    }

    static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
