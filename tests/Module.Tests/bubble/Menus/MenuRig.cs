using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Tests.Bubble.Model;

namespace EcoArcade.Module.Tests.Bubble.Menus;

/// <summary>A headless runtime with the bubble game's sound system found by the sound player.</summary>
public sealed class MenuRig
{
    public readonly HeadlessHost Host = BubbleGrid.Host();
    public readonly SoundSystem Sounds;

    public MenuRig()
    {
        Sounds = MenuHud.SoundSystemFor();
        SoundPlayer.Initialize();
        Host.RunFrames(1);
    }

    public int Played(string sound) => Host.PlayedSounds.Count(s => s == sound);
}
