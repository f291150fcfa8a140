using EcoArcade.Platform.Audio;

namespace EcoArcade.Desktop.App;

/// <summary>A sound device the window's loop keeps going.</summary>
public interface IAudioDevice : IAudioOutput, IDisposable
{
    /// <summary>Once a frame: whatever the device needs done on the game's thread.</summary>
    void Update();
}
