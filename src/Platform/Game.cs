/*
 * Forwards static calls to whichever Runtime is current, so game code need not carry a reference
 * to it. The class keeps no state: each member goes through the Runtime property and looks the
 * runtime up again on every use. A service stored in a field therefore stays with the runtime it
 * came from, even after another becomes current.
 */
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Content;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Physics;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;
using EcoArcade.Platform.Tweening;

namespace EcoArcade.Platform;

/// <summary>Short access to the current runtime's services for game code.</summary>
public static class Game
{
    /// <summary>
    /// Inside this class the name Runtime means both the type and this property: Current is read
    /// from the type, while the members below read the instance. With no current runtime they all
    /// throw here instead of returning null.
    /// </summary>
    public static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
    public static GameTime Time => Runtime.Time;
    public static SceneManager Scenes => Runtime.Scenes;
    public static InputState Input => Runtime.Input;
    public static ScreenState Screen => Runtime.Screen;
    public static ISettingsStore Settings => Runtime.Settings;
    public static ResourceRegistry Resources => Runtime.Resources;
    public static ContentCatalog Catalog => Runtime.Catalog;
    public static WallClock Clock => Runtime.Clock;
    public static ApplicationEvents Application => Runtime.Application;
    /// <summary>
    /// Draws share one sequence, so an extra call shifts the values later callers get in a seeded
    /// run.
    /// </summary>
    public static GameRandom Random => Runtime.Random;
    public static Log Log => Runtime.Log;
    public static HostBridge Host => Runtime.Host;
    public static Physics2DWorld Physics2D => Runtime.Physics2D;
    public static Physics3DWorld Physics3D => Runtime.Physics3D;
    public static TweenManager Tweens => Runtime.Tweens;
    public static AudioSystem Audio => Runtime.Audio;
    public static UISystem UI => Runtime.UI;

    public static void Destroy(GameObject? go, float delay = 0) => Runtime.Destroy(go, delay);
    public static void DestroyImmediate(GameObject? go) => Runtime.DestroyImmediate(go);
    public static GameObject? Find(string name) => Runtime.Find(name);
    public static GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectOfType<T>(includeInactive);
}
