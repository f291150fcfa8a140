/*
 * Gives a character puppet an Animator whose named triggers and booleans each play the puppet's
 * move, one set for the collector and one for the launcher.
 */
using EcoArcade.Module.Bubbles.Art;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>Turns the game's animator triggers and booleans into the characters' moves.</summary>
public static class CharacterAnimator
{
    public static Animator ForCollector(CharacterPuppet puppet)
    {
        var a = puppet.GameObject.AddComponent<Animator>();
        // Clearing either boolean plays Idle whatever the other holds, so on a change of direction
        // the old one must be cleared before the new one is set.
        a.OnBool("RunLeft", on => puppet.Play(on ? "RunLeft" : "Idle"));
        a.OnBool("RunRight", on => puppet.Play(on ? "RunRight" : "Idle"));
        a.OnTrigger("OilCollect", () => puppet.Play("OilCollect"));
        a.OnTrigger("BadCollect", () => puppet.Play("BadCollect"));
        return a;
    }

    public static Animator ForLauncher(CharacterPuppet puppet)
    {
        var a = puppet.GameObject.AddComponent<Animator>();
        // Each pass has its own move variable, so each trigger plays its own move and not the last
        // one.
        foreach (var move in new[] { "Shooting", "Happy", "Sad" }) a.OnTrigger(move, () => puppet.Play(move));
        return a;
    }
}
