namespace EcoArcade.Module.Shared;

/// <summary>A component that leaves something behind when its object is removed in play (a burst, a sound, a
/// bolt). A scene being unloaded removes everything at once, and then nothing is left behind.</summary>
public abstract class RemovalEffects : Component
{
    protected sealed override void OnDestroy()
    {
        if (!Runtime.Scenes.IsUnloading) OnRemovedInPlay();
    }

    protected abstract void OnRemovedInPlay();
}
