namespace EcoArcade.Module.Flow;

/// <summary>Every scene of the module by name: nothing else spells them.</summary>
public static class SceneNames
{
    public const string Launcher = "ReactTestScene";
    public const string Info = "InfoScene";
    public const string Quiz = "Quiz";
    public const string HandBack = "BlankScene";
    public const string Snake = "Snuke";
    public const string MatchThree = "Garble";
    public const string Bubble = "BubbleOil";

    public static bool IsGame(string name) => name is Snake or MatchThree or Bubble;

    /// <summary>The screens around a game, which a launch may not name as its game: they would skip the game (the
    /// quiz would report the last playthrough's score again) or send the information screen round in a loop.</summary>
    public static bool IsAroundGames(string name) => name is Launcher or Info or Quiz or HandBack;
}
