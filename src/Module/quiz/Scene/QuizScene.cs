/*
 * Lays out the quiz screen and wires its parts, while QEAManager and the components on the
 * controls run it. Build makes the score label, bonus display and feedback line first, because the
 * manager's setup takes them, and then the wait cue and the fade, which listen to the manager's
 * notifications. The question, answers and sparkles are prefabs that the manager instantiates
 * later. A click on an answer sets the feedback here and passes the rest to its Answerscore.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.QuizScreen;

/// <summary>The quiz: the game score on top, the question, and the answers as big numbered buttons below it.</summary>
public static class QuizScene
{
    public const string Name = SceneNames.Quiz;
    public const float QuestionY = 520;

    /// <summary>Also behind a game's ending card, so the quiz comes up on the same ground.</summary>
    public static readonly Sprite Background = UiArt.Background("quiz", Palette.Teal, Palette.Night);
    /// <summary>Under a game's ending card: the quiz's ground until its question is asked.</summary>
    public static readonly Arrival Arrival = new(Background, () => QEAManager.instance.IsLive() && QEAManager.instance.Question != null);
    static readonly Sprite ScorePill = UiArt.Panel("score-pill", new Vector2(720, 130), Palette.Deep, Palette.Night, Palette.Mint, 0.5f);
    static readonly Sprite QuestionCard = UiArt.Card("question", new Vector2(1000, 280), 0.3f);
    /// <summary>
    /// Static fields initialise in textual order, so this has to stay above Faces, which reads it.
    /// </summary>
    static readonly Vector2 AnswerSize = new(940, 200);
    static readonly Sprite[] Faces =
    {
        UiArt.Panel("answer", AnswerSize, Color.White, Palette.Sand, Color.Hex("#B9A57C")),
        UiArt.Panel("answer-right", AnswerSize, Color.Hex("#8EE08F"), Palette.Leaf, Palette.LeafDark),
        UiArt.Panel("answer-wrong", AnswerSize, Color.Hex("#FF8C80"), Palette.Coral, Palette.CoralDark),
    };
    static readonly Sprite WaitTrack = UiArt.Bar("wait-track", new Vector2(640, 28), Palette.Night, Palette.Night);
    static readonly Sprite WaitBar = UiArt.Bar("wait", new Vector2(640, 28), Palette.Mint, Palette.Sun);
    static readonly Sprite CheckNormal = UiArt.Disc("check", Palette.Deep, Palette.Night, Palette.Night);
    /// <summary>
    /// Right is index 0 and wrong is 1, one lower than in Faces, because the plain disc is kept
    /// apart in CheckNormal.
    /// </summary>
    static readonly Sprite[] Checks =
    {
        UiArt.Disc("check-right", Palette.Leaf, Palette.LeafDark, Color.Hex("#1E5E22")),
        UiArt.Disc("check-wrong", Palette.Coral, Palette.CoralDark, Color.Hex("#6E1E19")),
    };

    /// <summary>While the screen before the quiz ends: has its pictures painted and kept, so that its first frame
    /// waits for none, however long that screen lasted.</summary>
    public static void PrepareAhead()
    {
        Game.Scenes.Expect(Name);
        foreach (var picture in Pictures) picture.Announce();
    }

    /// <summary>
    /// A sprite added to this screen has to be listed here too, or PrepareAhead does not announce
    /// it.
    /// </summary>
    static IEnumerable<Sprite> Pictures => new[] { Background, ScorePill, QuestionCard, WaitTrack, WaitBar, CheckNormal, UiArt.Leaf, UiArt.Sparkle, UiArt.Tick, UiArt.Cross }
        .Concat(Faces).Concat(Checks);

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 3);
        var sounds = ScreenKit.Sounds(canvas);

        UIKit.Image(canvas, "ScorePill", ScorePill).At(0, 850).Raycast(false);
        // The answers take the label over once they are up; until then it already shows the score, not a bare caption.
        UIText scoreTxt = UIKit.Text(canvas, "ScoreTxt", TextTable.Fill(Texts.Now.QuizScore, StaticClass.Score)).At(0, 850).Size(680, 110).FontSize(64)
            .Tint(Palette.Cream).Shadow(Palette.Shadow);
        var bonus = BonusDisplay(canvas);
        UIText feedback = UIKit.Text(canvas, "Feedback", Texts.Now.QuizPrompt).At(0, -760).Size(980, 100).FontSize(60)
            .Tint(Palette.Mint).Shadow(Palette.Shadow);

        var managerObject = new GameObject("QEAManager", canvas);
        managerObject.AddComponent<AudioSource>(a => { a.Clip = QuizSounds.Right; a.RingsOut = true; });
        var quiz = managerObject.AddComponent<QEAManager>(q =>
        {
            q.QuestionTemplate = QuestionTemplate;
            // Made anew for each build, since its click handler holds this canvas's sounds and
            // feedback label.
            q.AnswerTemplate = AnswerTemplate(sounds, feedback);
            q.BonuScoreTxt = bonus;
            q.BonuScorEffect = Sparkles;
            q.ScoreTxt = scoreTxt;
            // The manager puts answer k at QuestionY - step - step * k, here 270, 20, -230 and
            // -480. Buttons are 200 high, which leaves gaps of 50; a fifth answer at -730 would
            // run into the feedback line at -760.
            q.step = 250;
        });
        WaitCue(canvas, quiz);
        FadeToNextLevel(canvas, quiz);
        // The autoplayer waits until the manager's answer list is filled, so it can be added
        // before any answer exists.
        if (AutoplaySwitch.On) managerObject.AddComponent<QuizAutoplay>(a => a.quiz = quiz);
    }

    const float FadeSeconds = 0.6f;

    static void FadeToNextLevel(GameObject canvas, QEAManager quiz)
    {
        UIImage fade = UIKit.Image(canvas, "Fade").Tint(Palette.Night.WithAlpha(0)).Raycast(false).Stretch();
        // The delay makes the fade end as the announced time runs out: with 2 seconds left it
        // waits 1.4 and fades for 0.6. With less than 0.6 left the delay is clamped to 0 and the
        // fade starts at once.
        quiz.NextLevelComing.Subscribe(seconds =>
            Tweens.Fade(fade, 1f, FadeSeconds).SetDelay(MathF.Max(0, seconds - FadeSeconds)).SetEase(Ease.InQuad));
    }

    static void WaitCue(GameObject canvas, QEAManager quiz)
    {
        // The track, bar and label are children of the cue, so HandBackCue hides and shows them
        // together by switching this one object. It hides itself in its Start and returns when
        // HandBackWaiting is raised.
        var cue = new GameObject("HandBackCue", canvas, new Vector3(0, -870, 0));
        UIKit.Image(cue, "Track", WaitTrack).At(0, -35).Raycast(false);
        UIImage bar = UIKit.Image(cue, "Bar", WaitBar).At(0, -35).Fill(FillMethod.Horizontal, 1f).Raycast(false);
        UIText label = UIKit.Text(cue, "Label", "").At(0, 25).Size(900, 70).FontSize(46).Tint(Palette.Cream).Shadow(Palette.Shadow);
        cue.AddComponent<HandBackCue>(c => { c.quiz = quiz; c.bar = bar; c.label = label; });
    }

    const float BonusLift = 40;

    static GameObject BonusDisplay(GameObject canvas)
    {
        var bonus = new GameObject("BonuScoreTxt", canvas, new Vector3(0, 720, 0));
        // The label floats up one unit of its lift: a unit of the lift is a gentle rise in canvas units.
        var lift = new GameObject("Lift", bonus);
        lift.Transform.LocalScale = new Vector3(BonusLift);
        var rise = new GameObject("Rise", lift);
        // The two scales cancel (40 × 1/40 = 1), so the text keeps its size, while moving this
        // object by 1 in its parent's units shifts it 40 canvas units.
        rise.Transform.LocalScale = new Vector3(1 / BonusLift);
        rise.AddComponent<ScoreParentAnim>();
        UIText label = UIKit.Text(rise, "Label", "").Size(500, 110).FontSize(96).Tint(Palette.Gold).Face(TextFace.Title).Shadow(Palette.Shadow).Outline(Palette.Night);
        // BonusScoreManager plays this state by name in its Start, so the name has to be the
        // shared constant and the handler has to be registered before the display is activated.
        bonus.AddComponent<Animator>().OnState(BonusScoreManager.ShowAnimation, () =>
        {
            bonus.Transform.LocalScale = new Vector3(0.3f);
            Tweens.Scale(bonus.Transform, 1f, 0.45f).SetEase(Ease.OutBack);
        });
        bonus.AddComponent<BonusScoreManager>(b => { b.duration = 1f; b.label = label; });
        // Being inactive holds back the countdown until the manager's rightAnswer activates the
        // display.
        bonus.SetActive(false);
        return bonus;
    }

    static readonly Prefab QuestionTemplate = new("Question", go =>
    {
        go.Transform.LocalPosition = new Vector3(0, QuestionY, 0);
        UIKit.ImageOn(go, QuestionCard).Raycast(false);
        UIKit.Text(go, "Text", "").Size(900, 260).FontSize(62).Tint(Palette.Ink);
        go.Transform.LocalScale = new Vector3(0.9f);
        Tweens.Scale(go.Transform, 1f, 0.35f).SetEase(Ease.OutBack);
    });

    static Prefab AnswerTemplate(AudioSource sounds, UIText feedback) => new("Answer", go =>
    {
        UIButton button = UIKit.ButtonOn(go, Faces[0]).DisabledTint(Color.White).HoverTint(Palette.Hover);
        // The manager writes the answer into the first UIText it finds under the control, so this
        // label is created ahead of the number's.
        UIKit.Text(go, "Text", "").At(70, 0).Size(700, 180).FontSize(56).Tint(Palette.Ink);
        UIImage check = UIKit.Image(go, "Check", CheckNormal).At(-370, 0).Size(140, 140);
        UIKit.Text(check.GameObject, "Number", "").Size(120, 120).FontSize(72).Shadow(Palette.Shadow);
        UIKit.Image(check.GameObject, "Mark", UiArt.Tick).Size(96, 96).GameObject.SetActive(false);
        var score = go.AddComponent<Answerscore>(a =>
        {
            a.Check = check;
            a.buttonMask = new[] { Faces[0], Faces[1], Faces[2] };
            a.CheckMask = Checks;
            a.Wrong = UiArt.Cross;
        });
        button.Clicked += () =>
        {
            // Read at the click, not while building: the manager assigns ButtonScore only after
            // the prefab has been instantiated.
            bool right = score.ButtonScore == QEAManager.RightScore;
            // Only a wrong answer sounds here; the right one's clip sits on the manager's audio
            // source, played by rightAnswer.
            if (!right) sounds.PlayOneShot(QuizSounds.Wrong);
            feedback.Text = right ? Texts.Now.QuizRight : Texts.Now.QuizWrong;
            feedback.Color = right ? Palette.Sun : Palette.Cream;
            score.OnButtonSelected();
            Tweens.ShakeScale(go.Transform, 0.35f, new Vector3(0.06f), 6);
        };
        go.Transform.LocalScale = new Vector3(0.92f);
        Tweens.Scale(go.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
    });

    /// <summary>A burst of sparkles from the game score once the bonus is in.</summary>
    static readonly Prefab Sparkles = new("BonusSparkles", go =>
    {
        for (int i = 0; i < 8; i++)
        {
            UIImage s = UIKit.Image(go, "Sparkle" + i, UiArt.Sparkle).Raycast(false);
            // Eight sparkles stand 45 degrees apart and fly out on an ellipse: i = 0 moves 170 to
            // the side, i = 2 moves 110 straight up.
            float a = i * MathF.Tau / 8;
            Tweens.MoveBy(s.Transform, new Vector3(MathF.Cos(a) * 170, MathF.Sin(a) * 110, 0), 0.8f).SetEase(Ease.OutCubic);
            Tweens.Fade(s, 0f, 0.8f).SetEase(Ease.InQuad);
        }
        // Outlasts the 0.8 second tweens, so the sparkles have faded out before their object goes.
        Game.Destroy(go, 1f);
    });
}
