/*
 * Checks that the Italian and English texts match in shape, that the right language is chosen at
 * launch, and that no screen shows a text from elsewhere. The first tests compare the tables and
 * quiz resources directly. The others start the game, set the language through settings, command
 * line or host message, and look at Texts.Now or at the labels on screen. The last test walks
 * through all three games and the quiz in one run, so each step depends on the scene the one
 * before it left.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Platform.Content;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Shared;

public class LanguageTests
{
    /// <summary>
    /// Uses a host of its own with the module installed, because installing is what makes the
    /// resources available.
    /// </summary>
    static string Resource(string name)
    {
        var host = new HeadlessHost();
        EcoArcadeModule.Install(host.Runtime);
        return host.Runtime.Resources.LoadText(name);
    }

    [Fact]
    public void Every_language_gives_every_text_with_the_same_slots_and_the_same_quiz()
    {
        var italian = TableTexts.Named(Italian.Table).ToList();
        var english = TableTexts.Named(English.Table).ToList();
        // The names must match in order as well, since the loop below pairs the two lists by
        // position.
        Assert.Equal(italian.Select(n => n.Name), english.Select(n => n.Name));
        Assert.Equal(18, Italian.Table.Facts.Count);
        foreach (var ((name, it), (_, en)) in italian.Zip(english))
        {
            Assert.False(string.IsNullOrWhiteSpace(it), "Italian " + name);
            Assert.False(string.IsNullOrWhiteSpace(en), "English " + name);
            Assert.True(Slots(it) == Slots(en), $"{name}: '{it}' and '{en}' take different numbers");
        }
        // The first language serves as the reference that the others are compared with.
        var quizzes = Texts.Languages.Select(t => JsonReader.FromJson<ListQuiz>(Resource(t.QuizResource))).ToList();
        foreach (var quiz in quizzes.Skip(1))
        {
            Assert.Equal(quizzes[0].Quiz.Count, quiz.Quiz.Count);
            // The right answer sits in the same place, so a question reads the same in either language.
            Assert.Equal(quizzes[0].Quiz.Select(q => string.Join(",", q.Answers.Select(a => a.score))),
                quiz.Quiz.Select(q => string.Join(",", q.Answers.Select(a => a.score))));
        }
    }

    /// <summary>
    /// Lists the number slots with their formats: "{0:00}:{1:00}" gives "{0:00},{1:00}". They are
    /// sorted, so a translation may change their order but not drop a slot or alter its format.
    /// </summary>
    static string Slots(string text) => string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+(:[^}]*)?\}").Select(m => m.Value).Order());

    /// <summary>
    /// A number is filled into the text before comparing; null marks a text compared as it stands.
    /// </summary>
    [Theory]
    [InlineData("Level 1", nameof(TextTable.Level), 1)]
    [InlineData("Do you really want to quit the game?", nameof(TextTable.QuitQuestion), null)]
    [InlineData("Do you really want to restart the game?", nameof(TextTable.RestartQuestion), null)]
    [InlineData("(You will lose a life)", nameof(TextTable.LifeWarning), null)]
    [InlineData("Super aim", nameof(TextTable.SuperAimName), null)]
    [InlineData("Lengthens your shooting line", nameof(TextTable.SuperAimText), null)]
    [InlineData("Rainbow bubble", nameof(TextTable.RainbowName), null)]
    [InlineData("Matches with any bubble", nameof(TextTable.RainbowText), null)]
    [InlineData("Horizontal bomb", nameof(TextTable.RowBombName), null)]
    [InlineData("Destroys the entire row touched", nameof(TextTable.RowBombText), null)]
    [InlineData("Circle bomb", nameof(TextTable.CircleBombName), null)]
    [InlineData("Destroys the circle around the touched row", nameof(TextTable.CircleBombText), null)]
    [InlineData("Add 5 bubbles to continue?", nameof(TextTable.ExtraBubblesQuestion), 5)]
    [InlineData("+ 5", nameof(TextTable.ExtraBubbles), 5)]
    [InlineData("Game Score: 57", nameof(TextTable.QuizScore), 57)]
    [InlineData("+12pt", nameof(TextTable.QuizBonus), 12)]
    [InlineData("x3", nameof(TextTable.Times), 3)]
    public void English_says_what_the_game_was_written_with(string expected, string name, int? number)
    {
        var text = (string)typeof(TextTable).GetProperty(name).GetValue(English.Table);
        Assert.Equal(expected, number is { } n ? TextTable.Fill(text, n) : text);
    }

    /// <summary>
    /// The launch message wins over the command line, which wins over the stored setting; with none
    /// of them it is Italian. Letter case does not matter. An unknown code is not skipped in favour
    /// of the next source: stored "en" with command line "fr" gives Italian and one logged refusal.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "it", 0)]
    [InlineData("en", null, null, "en", 0)]
    [InlineData("EN", null, null, "en", 0)]
    [InlineData("en", "it", null, "it", 0)]
    [InlineData(null, "en", null, "en", 0)]
    [InlineData(null, null, "en", "en", 0)]
    [InlineData("en", null, "it", "it", 0)]
    [InlineData("klingon", null, null, "it", 1)]
    [InlineData("en", "fr", null, "it", 1)]
    [InlineData(null, null, "de", "it", 1)]
    public void The_launch_text_goes_before_the_command_line_which_goes_before_the_setting(
        string stored, string commandLine, string launch, string shown, int refusals)
    {
        var settings = new MemorySettingsStore();
        if (stored != null) settings.SetString(Texts.SettingKey, stored);
        var host = new HeadlessHost(1, settings);
        // The command line's language has to be set before Start, while the launch text arrives
        // only afterwards as a host message.
        ModuleOptions.SetLanguage(host.Runtime, commandLine);
        EcoArcadeModule.Start(host.Runtime);
        Playthrough.SetGameScore(host, 57);
        host.RunFrames(1);
        host.HostSends(launch == null ? "{\"game\":\"TestGame\"}" : "{\"game\":\"TestGame\",\"language\":\"" + launch + "\"}");
        host.RunFrames(3);

        Assert.Equal(shown, Texts.Now.Code);
        var info = host.Runtime.FindObjectOfType<InfoManager>();
        // The fact must come from the chosen table at the stored number. If no number had been
        // stored, the default of -1 would fail as an index.
        Assert.Equal(Texts.Find(shown).Facts[host.Settings.GetInt("InfoNum", -1)], info.infos[host.Settings.GetInt("InfoNum", -1)]);
        Assert.Equal(refusals, host.LogLines.Count(l => l.Contains("no language")));
        // The choice is the run's: nothing is stored for the next one.
        Assert.Equal(stored ?? "", settings.GetString(Texts.SettingKey, ""));
    }

    [Theory]
    [InlineData("it")]
    [InlineData("en")]
    public void Every_screen_shows_only_texts_of_its_language(string language)
    {
        var host = Playthrough.Start(language: language);
        // Allowed texts are drawn from one language's table and the resources, so a label left in
        // the other language counts as a stray.
        var allowed = new TableTexts(Texts.Find(language), host.Runtime.Resources.LoadText);
        // Strays are collected instead of failing at the first, so one run reports them all,
        // sorted and without repeats.
        var strays = new SortedSet<string>();
        void Look()
        {
            foreach (var (where, text) in ScreenTexts.Of(host))
                if (!allowed.Allows(text)) strays.Add($"{host.Scene()}: {where} = '{text}'");
        }
        // Looks after every ten frames, six times a second, so RunLooking(0.5f) looks three times.
        void RunLooking(float seconds) { for (int i = 0; i < seconds * 6; i++) { host.RunFrames(10); Look(); } }

        Look();
        host.HostSends("{\"game\":\"Garble\"}");
        RunLooking(1);
        host.Input.Tap(new Vector2(225, 400));
        RunLooking(2);
        Assert.Equal("Garble", host.Scene());
        // P pauses and the second press resumes, which brings the pause screen into view.
        host.Input.PressKey(Key.P);
        RunLooking(1);
        host.Input.PressKey(Key.P);
        // Long enough for the round to run out and lead to the quiz by itself; the scene checks
        // make sure the looks that follow see the intended screen.
        RunLooking(64);
        Assert.Equal("Quiz", host.Scene());
        RunLooking(1);
        host.TapOn(QEAManager.instance.Answer(right: true));
        RunLooking(8);
        Assert.Equal("BlankScene", host.Scene());

        host.Runtime.Scenes.Load("Snuke");
        RunLooking(3);
        host.Input.PressKey(Key.Space);
        RunLooking(4);
        host.Input.PressKey(Key.P);
        RunLooking(1);
        host.Input.PressKey(Key.P);
        RunLooking(1);
        // Raising the event shows the game-over screen without having to lose a game.
        GameManager.Instance.GameOverEvent.Raise();
        RunLooking(3);

        foreach (int level in new[] { 1, 6, 11 })
        {
            StaticClass.Level = level;
            host.Runtime.Scenes.Load("BubbleOil");
            RunLooking(2);
            var screen = GameScreen.instance;
            foreach (var path in new[] { GameScreen.LevelGoalsPopup, GameScreen.PausePopup, PausePopup.ConfirmationPopupPath,
                         InGameBoosterButton.BuyBoostersPopupPath, GameScreen.BuyCoinsPopup, GameScreen.OutOfBubblesPopupPath,
                         GameScreen.OilLostPopupPath, GameScreen.LevelWonPopupPath })
            {
                // Popups are opened by path, so those for winning or running out of bubbles appear
                // without playing to that point.
                screen.OpenPopup(path);
                RunLooking(0.5f);
            }
        }
        // The level's goal counters listen to events of every later level until they are gone.
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
        Assert.Empty(strays);
    }
}
