/*
 * Gives the bubble menus' buttons their shared behaviour: a press animation, a click sound and the
 * caller's action, and gives popups their open and close sounds.
 */
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The bubble menus' animated buttons: a short bounce, a click, then the action.</summary>
public static class MenuButtons
{
    public const string ClickSound = "ButtonClick";

    public static AnimatedButton Animated(ButtonBuilder face, Action action)
    {
        var go = face.GameObject;
        // Unscaled time keeps the bounce moving in the pause popup, where game time is stopped.
        go.AddComponent<Animator>().OnTrigger("Pressed", () => Tweens.ShakeScale(go.Transform, 0.25f, new Vector3(0.12f)).SetUnscaled());
        var sound = go.AddComponent<PlaySound>();
        var button = go.AddComponent<AnimatedButton>();
        // Subscribed before the action, because the action may close the popup this button sits
        // in.
        button.onClick.Subscribe(() => sound.Play(ClickSound));
        button.onClick.Subscribe(action);
        return button;
    }

    /// <summary>
    /// The scale applies to face and lettering alike: 0.85 shrinks the face to 85% and the font
    /// from 60 to 51.
    /// </summary>
    public static AnimatedButton Labelled(GameObject parent, string name, Sprite face, string label, float x, float y, Action action, float scale = 1)
        => Animated(UIKit.Button(parent, name, face).At(x, y).Size(face.Size * scale).Label(label, t => t.FontSize(60 * scale).Outline(BubblePalette.Ink)), action);

    /// <summary>A popup's open and close sounds.</summary>
    public static void WithSounds(Popup popup)
    {
        popup.OnOpen.Subscribe(() => SoundPlayer.PlaySoundFx("PopupOpen"));
        popup.OnClose.Subscribe(() => SoundPlayer.PlaySoundFx("PopupClose"));
    }
}
