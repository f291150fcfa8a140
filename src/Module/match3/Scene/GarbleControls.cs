/*
 * Builds a canvas of its own with the music button in the top left corner and the pause button in
 * the top right. The music button's object also carries the looping AudioSource and the
 * MusicManager that its clicks go to. The pause button is handed to the shared pause screen
 * builder, with GarblePause as the adapter to this game, and the resulting PauseManager goes back
 * to the caller.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Match3;

/// <summary>The music and pause buttons in the top corners, and the pause screen over the whole game.</summary>
internal static class GarbleControls
{
    static readonly Vector2 ButtonSize = new(112, 112), Margin = new(26, 26);
    /// <summary>
    /// Must stay above the icons: static initialisers run in textual order, so icons placed first
    /// would be drawn with default colours.
    /// </summary>
    static readonly Color Inner = Color.Hex("#2D6A80"), Outer = Color.Hex("#123246"), Edge = GarblePalette.PanelEdge;
    static readonly Sprite PauseIcon = RoundIcons.Button("garble-pause", Inner, Outer, Edge, RoundIcons.Pause(GarblePalette.Ink));
    static readonly Sprite MusicOn = RoundIcons.Button("garble-music-on", Inner, Outer, Edge, RoundIcons.Note(GarblePalette.Ink));
    static readonly Sprite MusicOff = RoundIcons.Button("garble-music-off", Inner, Outer, Edge, RoundIcons.NoteOff(GarblePalette.Ink, Palette.Coral));

    internal static PauseManager Build()
    {
        var canvas = new GameObject("Controls Canvas");
        canvas.AddComponent<Canvas>();
        var music = UIKit.Button(canvas, "MusicButton", MusicOn).Size(ButtonSize).Corner(new Vector2(0, 1), Margin);
        // The loop starts by itself, which agrees with the button being built showing MusicOn.
        music.GameObject.AddComponent<AudioSource>(a => { a.Clip = GarbleMusic.Loop; a.Loop = true; a.PlayOnAwake = true; });
        var manager = music.GameObject.AddComponent<MusicManager>(m => m.MusicIcon = new[] { MusicOn, MusicOff });
        music.OnClick(manager.OnOffMusic);
        var pause = UIKit.Button(canvas, "PauseButton", PauseIcon).Size(ButtonSize).Corner(new Vector2(1, 1), Margin);
        return PauseScreenBuilder.Build<GarblePause>(canvas, pause);
    }
}
