using EcoArcade.Module.Flow;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.QuizScreen;

/// <summary>The quiz: the game score on top, the question, and the answers as big numbered buttons below it.</summary>
public static class QuizScene
{
    public const float QuestionY = 520;

    static readonly Sprite Background = UiArt.Background("quiz", Palette.Lagoon, Palette.Night);
    static readonly Sprite ScorePill = UiArt.Panel("score-pill", new Vector2(720, 130), Palette.Deep, Palette.Night, Palette.Mint, 0.5f);
    static readonly Sprite QuestionCard = UiArt.Card("question", new Vector2(1000, 280), 0.3f);
    static readonly Vector2 AnswerSize = new(940, 200);
    static readonly Sprite[] Faces =
    {
        UiArt.Panel("answer", AnswerSize, Color.White, Palette.Sand, Color.Hex("#B9A57C")),
        UiArt.Panel("answer-right", AnswerSize, Color.Hex("#8EE08F"), Palette.Leaf, Palette.LeafDark),
        UiArt.Panel("answer-wrong", AnswerSize, Color.Hex("#FF8C80"), Palette.Coral, Palette.CoralDark),
    };
    static readonly Sprite CheckNormal = UiArt.Disc("check", Palette.Lagoon, Palette.Deep, Palette.Night);
    static readonly Sprite[] Checks =
    {
        UiArt.Disc("check-right", Palette.Leaf, Palette.LeafDark, Color.Hex("#1E5E22")),
        UiArt.Disc("check-wrong", Palette.Coral, Palette.CoralDark, Color.Hex("#6E1E19")),
    };

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 3);
        var sounds = ScreenKit.Sounds(canvas);

        ScreenKit.Image(canvas, "ScorePill", ScorePill, new Vector2(0, 850), ScorePill.Size).RaycastTarget = false;
        // The answers take the label over once they are up; until then it already shows the score, not a bare caption.
        var scoreTxt = ScreenKit.Text(canvas, "ScoreTxt", "Game Score: " + StaticClass.Score, new Vector2(0, 850), new Vector2(680, 110), 64, Palette.Cream);
        var bonus = BonusDisplay(canvas);
        var feedback = ScreenKit.Text(canvas, "Feedback", "Tocca la risposta giusta", new Vector2(0, -760), new Vector2(980, 100), 60, Palette.Mint);

        var managerObject = new GameObject("QEAManager", canvas);
        managerObject.AddComponent<AudioSource>(a => a.Clip = QuizSounds.Right);
        var quiz = managerObject.AddComponent<QEAManager>(q =>
        {
            q.QuestionTemplate = QuestionTemplate;
            q.AnswerTemplate = AnswerTemplate(sounds, feedback);
            q.BonuScoreTxt = bonus;
            q.BonuScorEffect = Sparkles;
            q.ScoreTxt = scoreTxt;
            q.step = 250;
        });
        if (ModuleOptions.Autoplay) managerObject.AddComponent<QuizAutoplay>(a => a.quiz = quiz);
    }

    static GameObject BonusDisplay(GameObject canvas)
    {
        var bonus = new GameObject("BonuScoreTxt", canvas, new Vector3(0, 720, 0));
        var label = ScreenKit.Text(bonus, "Label", "", Vector2.Zero, new Vector2(500, 110), 96, Palette.Sun);
        label.OutlineColor = Palette.Night;
        bonus.AddComponent<Animator>().OnState(BonusScoreManager.ShowAnimation, () =>
        {
            bonus.Transform.LocalScale = new Vector3(0.3f);
            Tweens.Scale(bonus.Transform, 1f, 0.45f).SetEase(Ease.OutBack);
        });
        bonus.AddComponent<BonusScoreManager>(b => { b.duration = 1f; b.label = label; });
        bonus.SetActive(false);
        return bonus;
    }

    static readonly Prefab QuestionTemplate = new("Question", go =>
    {
        go.Transform.LocalPosition = new Vector3(0, QuestionY, 0);
        go.AddComponent<UIImage>(i => { i.Sprite = QuestionCard; i.Size = QuestionCard.Size; i.RaycastTarget = false; });
        ScreenKit.CardText(go, "Text", "", Vector2.Zero, new Vector2(900, 260), 62, Palette.Ink);
        go.Transform.LocalScale = new Vector3(0.9f);
        Tweens.Scale(go.Transform, 1f, 0.35f).SetEase(Ease.OutBack);
    });

    static Prefab AnswerTemplate(AudioSource sounds, UIText feedback) => new("Answer", go =>
    {
        var face = go.AddComponent<UIImage>(i => { i.Sprite = Faces[0]; i.Size = AnswerSize; });
        var button = go.AddComponent<UIButton>(b => { b.DisabledColor = Color.White; b.HoverColor = new Color(0.94f, 0.97f, 1f); });
        var label = ScreenKit.CardText(go, "Text", "", new Vector2(70, 0), new Vector2(700, 180), 56, Palette.Ink);
        var check = ScreenKit.Image(go, "Check", CheckNormal, new Vector2(-370, 0), new Vector2(140, 140));
        ScreenKit.Text(check.GameObject, "Number", "", Vector2.Zero, new Vector2(120, 120), 72, Color.White);
        var mark = ScreenKit.Image(check.GameObject, "Mark", UiArt.Tick, Vector2.Zero, new Vector2(96, 96));
        mark.GameObject.SetActive(false);
        var score = go.AddComponent<Answerscore>(a =>
        {
            a.Check = check;
            a.buttonMask = new[] { Faces[0], Faces[1], Faces[2] };
            a.CheckMask = Checks;
            a.Wrong = UiArt.Cross;
        });
        button.Clicked += () =>
        {
            bool right = score.ButtonScore == QEAManager.RightScore;
            if (!right) sounds.PlayOneShot(QuizSounds.Wrong);
            feedback.Text = right ? "Esatto! Ecco il tuo bonus" : "Peccato! Ecco la risposta giusta";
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
            var s = ScreenKit.Image(go, "Sparkle" + i, UiArt.Sparkle, Vector2.Zero, UiArt.Sparkle.Size);
            s.RaycastTarget = false;
            float a = i * MathF.Tau / 8;
            Tweens.MoveBy(s.Transform, new Vector3(MathF.Cos(a) * 170, MathF.Sin(a) * 110, 0), 0.8f).SetEase(Ease.OutCubic);
            Tweens.Fade(s, 0f, 0.8f).SetEase(Ease.InQuad);
        }
        Game.Destroy(go, 1f);
    });
}
