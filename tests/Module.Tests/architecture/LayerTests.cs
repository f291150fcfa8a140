using ArchUnitNET.Domain;
using ArchUnitNET.Loader;

namespace EcoArcade.Module.Tests.Architecture;

/// <summary>The module's folders import one way: only the scene catalogue at the module's root knows the games, the
/// playthrough and the quiz know none, the bubble game's model knows nothing of play, play nothing of the screen
/// and the menus. Read from the compiled module's own references.</summary>
public class LayerTests
{
    const string Root = "EcoArcade.Module";
    static readonly Lazy<IType[]> Types = new(() => new ArchLoader().LoadAssemblies(typeof(EcoArcadeModule).Assembly).Build()
        .Types.Where(t => t.Namespace.FullName.StartsWith(Root)).ToArray());

    /// <summary>The folder a type lives in: a namespace under the module's, the bubble game's parts apart; sounds and
    /// wording are shared.</summary>
    static string Folder(IType type)
    {
        var parts = type.Namespace.FullName.Split('.');
        if (parts.Length <= 2) return "Module";
        if (parts[2] is "Sound" or "Wording") return "Shared";
        return parts[2] == "Bubbles" && parts.Length > 3 ? "Bubbles." + parts[3] : parts[2];
    }

    /// <summary>A folder, or with a bare "Bubbles" any of the bubble game's.</summary>
    static bool Within(string folder, string named) => folder == named || folder.StartsWith(named + ".");

    static string Outer(IType type) => type.FullName.Split('+')[0].Split('`')[0];

    static IEnumerable<(IType From, IType To)> References()
        => from type in Types.Value
           from dependency in type.Dependencies
           where dependency.Target.Namespace.FullName.StartsWith(Root) && Outer(dependency.Target) != Outer(type)
           select (type, dependency.Target);

    [Theory]
    [InlineData("Bubbles.Model", "Bubbles.Play Bubbles.LevelScreen Bubbles.Menus Bubbles.Scene Bubbles.Autoplay")]
    [InlineData("Bubbles.Play", "Bubbles.LevelScreen Bubbles.Menus Bubbles.Scene Bubbles.Autoplay")]
    [InlineData("Bubbles.Menus", "Bubbles.LevelScreen Bubbles.Scene Bubbles.Autoplay")]
    [InlineData("Shared", "Flow QuizScreen Snake Match3 Bubbles Module Hosting")]
    [InlineData("Flow", "QuizScreen Snake Match3 Bubbles Module Hosting")]
    [InlineData("QuizScreen", "Snake Match3 Bubbles Module Hosting")]
    [InlineData("Snake", "Match3 Bubbles Module Hosting")]
    [InlineData("Match3", "Snake Bubbles Module Hosting")]
    [InlineData("Bubbles", "Snake Match3 Module Hosting")]
    public void A_folder_reaches_no_folder_above_it(string folder, string above)
    {
        var forbidden = above.Split(' ');
        var wrong = References().Where(r => Within(Folder(r.From), folder) && forbidden.Any(f => Within(Folder(r.To), f)))
            .Select(r => $"{Outer(r.From)} -> {Outer(r.To)}").Distinct().ToArray();
        Assert.Equal(Array.Empty<string>(), wrong);
    }

    [Fact]
    public void Above_the_menus_only_popups_derive_from_a_menu_class()
    {
        var wrong = typeof(EcoArcadeModule).Assembly.GetTypes()
            .Where(t => t.Namespace is { } ns && !ns.EndsWith(".Bubbles.Menus") && ns.StartsWith(Root + ".Bubbles."))
            .Where(t => Bases(t).Any(b => b.Namespace == typeof(Bubbles.Menus.Popup).Namespace && b != typeof(Bubbles.Menus.Popup)))
            .Select(t => t.FullName).ToArray();
        Assert.Equal(Array.Empty<string>(), wrong);
    }

    static IEnumerable<System.Type> Bases(System.Type type)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType) yield return b;
    }

    [Fact]
    public void No_cycle_of_references_spans_two_folders()
    {
        var graph = References().GroupBy(r => Outer(r.From)).ToDictionary(g => g.Key, g => g.Select(r => Outer(r.To)).ToHashSet());
        var folderOf = Types.Value.GroupBy(Outer).ToDictionary(g => g.Key, g => Folder(g.First()));
        var spanning = StronglyConnected(graph).Where(c => c.Select(t => folderOf[t]).Distinct().Count() > 1)
            .Select(c => string.Join(", ", c.OrderBy(t => t))).ToArray();
        Assert.Equal(Array.Empty<string>(), spanning);
    }

    /// <summary>Tarjan's components of the reference graph, without recursion.</summary>
    static List<List<string>> StronglyConnected(Dictionary<string, HashSet<string>> graph)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var result = new List<List<string>>();
        foreach (var start in graph.Keys)
        {
            if (index.ContainsKey(start)) continue;
            var work = new Stack<(string Node, IEnumerator<string> Next)>();
            void Enter(string node)
            {
                index[node] = low[node] = index.Count;
                stack.Push(node);
                onStack.Add(node);
                work.Push((node, (graph.TryGetValue(node, out var to) ? to : new HashSet<string>()).GetEnumerator()));
            }
            Enter(start);
            while (work.Count > 0)
            {
                var (node, next) = work.Peek();
                if (next.MoveNext())
                {
                    var to = next.Current;
                    if (!index.ContainsKey(to)) Enter(to);
                    else if (onStack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
                    continue;
                }
                work.Pop();
                if (work.Count > 0) low[work.Peek().Node] = Math.Min(low[work.Peek().Node], low[node]);
                if (low[node] != index[node]) continue;
                var component = new List<string>();
                string member;
                do { member = stack.Pop(); onStack.Remove(member); component.Add(member); } while (member != node);
                if (component.Count > 1) result.Add(component);
            }
        }
        return result;
    }
}
