using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Tests.Bubble.Play;

/// <summary>Records what the rules ask of the screen, the scroll, the launcher, the collector, the score display
/// and the sound player, with the time of each call.</summary>
public sealed class Fakes : IGameScreen, IGameScroll, IPlayerBubbles, ICollector, IScoreDisplay, ISoundPlayer
{
    public readonly List<string> Calls = new();
    public readonly List<string> Sounds = new();
    public readonly List<int> Scores = new();
    public bool InputLocked = true;
    /// <summary>
    /// Asked anew at each unlock or scroll: while it returns true the call is still recorded, but
    /// InputLocked keeps its value.
    /// </summary>
    public Func<bool> ChainingVoids = () => false;

    public int LoadedLvl { get; set; } = 2;
    public Bubbles.Model.Bubble LastShotBubble { get; set; }
    public Vector3 LastShotDir { get; set; } = Vector3.UnitY;
    public int NumBubblesLeft { get; set; } = 10;

    void Record(string call) => Calls.Add(call);

    public void LockInput() { InputLocked = true; Record("LockInput"); }
    public readonly List<float> UnlockTimes = new();
    public void UnlockInput()
    {
        Record("UnlockInput");
        UnlockTimes.Add(Game.Time.Time);
        if (!ChainingVoids()) InputLocked = false;
    }
    public void OpenOutOfBubblesPopupAsync() => Record("OpenOutOfBubblesPopupAsync");
    public void OpenOilLostPopupAsync() => Record("OpenOilLostPopupAsync");
    public void CloseTopCanvas() => Record("CloseTopCanvas");
    public void OnGameRestarted() => Record("OnGameRestarted");
    public void InitializeLevel() => Record("InitializeLevel");
    public bool IsInputLocked => InputLocked;
    public bool CanPlayerShoot() => !InputLocked;
    public void OpenLevelCompletedAnimation() => Record("OpenLevelCompletedAnimation");
    public void OpenWinPopup() => Record("OpenWinPopup");

    /// <summary>The scroll releases the input as the real one does once its tween has run.</summary>
    public void PerformScroll()
    {
        Record("PerformScroll");
        if (!ChainingVoids()) InputLocked = false;
    }

    public void FillEnergyOrb() => Record("FillEnergyOrb");
    public void OnSpecialBubbleShot() => Record("OnSpecialBubbleShot");
    public void PlayEndOfGameSequence() => Record("PlayEndOfGameSequence");
    public void OnGameEnded() => Record("OnGameEnded");
    public void OnGameContinued() => Record("OnGameContinued");

    public Vector3 Position { get; set; } = new(0, -4, 0);
    public void ChangeIdle() => Record("ChangeIdle");

    public void UpdateScore(int score) => Scores.Add(score);
    /// <summary>A name without a clip fails the test where the game would play nothing.</summary>
    public void PlaySoundFx(string soundName)
    {
        if (Bubbles.Sound.BubbleSounds.Named(soundName) == null) throw new CodeFaultException($"no sound named '{soundName}'");
        Sounds.Add(soundName);
    }

    public int Count(string call) => Calls.Count(c => c == call);
}
