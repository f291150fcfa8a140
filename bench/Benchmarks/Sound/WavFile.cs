/*
 * Builds a whole WAV file as one byte array: a 44-byte header, then the samples as little-endian
 * 16-bit values. Both size fields follow from the sample count, so an empty input gives a bare
 * header.
 */
using System.Buffers.Binary;

namespace EcoArcade.Benchmarks.Sound;

/// <summary>A 16-bit mono RIFF WAV image in memory, for listening to a render.</summary>
public static class WavFile
{
    public static byte[] FromSamples(float[] samples, int sampleRate)
    {
        const int header = 44;
        int dataBytes = samples.Length * 2;
        var b = new byte[header + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 3 samples give 36 + 6 = 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], header - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // NaN would pass through Clamp, so non-finite samples become silence; 1.5 is held to 1
            // and written as 32767.
            float v = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(s[(header + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return b;
    }
}
