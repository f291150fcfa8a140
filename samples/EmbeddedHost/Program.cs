using EcoArcade.Module.Hosting;

// usage: EmbeddedHost [GAME] [--window PROGRAM]
// Plays one playthrough of GAME (Garble unless given) headless in this process, or in the game's window started
// from PROGRAM, and prints the score report as it arrives.
var game = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : "Garble";
int window = Array.IndexOf(args, "--window");

var playthrough = new EmbeddedPlaythrough(new PlaythroughOptions { Seed = 7 });
playthrough.TextSent += text => Console.WriteLine("module sent: " + text);
playthrough.Reported += report => Console.WriteLine($"{game}: Score {report.Score}, QuizScore {report.QuizScore}");

var result = window >= 0 && window + 1 < args.Length
    ? playthrough.RunInWindow(args[window + 1], game)
    : playthrough.RunHeadless(game);
return result == null ? 1 : 0;
