using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>The pause screen of the game on show, reached as a player reaches it.</summary>
public static class PauseScreen
{
    public static PauseManager Manager => Game.FindObjectOfType<PauseManager>()!;
    public static bool Shown => Manager.ScreenPause.ActiveSelf;

    public static UIButton Button(string name) => Manager.ScreenPause.Transform.Find("Card/" + name)!.GameObject.GetComponent<UIButton>()!;

    public static void TapPause(this HeadlessHost host) => host.TapAndWait(Game.Find("PauseButton")!.GetComponent<UIButton>()!);
    public static void TapContinue(this HeadlessHost host) => host.TapAndWait(Button("Continue"));
    public static void TapExit(this HeadlessHost host) => host.TapAndWait(Button("Exit"));

    /// <summary>A finger's tap on the control, and the frames for it to go down and up.</summary>
    static void TapAndWait(this HeadlessHost host, Component control)
    {
        host.TapOn(control);
        host.RunFrames(1);
    }
}
