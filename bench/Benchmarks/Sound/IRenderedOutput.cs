/*
 * Extends an audio output with rendering into a caller's span and with mix figures.
 */
using EcoArcade.Platform.Audio;

namespace EcoArcade.Benchmarks.Sound;

interface IRenderedOutput : IAudioOutput
{
    MixFigures Figures { get; }
    void Render(Span<float> output);
}
