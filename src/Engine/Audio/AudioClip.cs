/*
 * Turns WAV bytes into mono float samples and writes such samples back out as WAV bytes. Reading
 * walks the chunks in file order, keeps the format fields when it meets them and decodes the first
 * data chunk with them, so the format chunk must come before the data. Input it cannot use raises
 * InvalidDataException. Encoding puts a fixed 44-byte header in front of the samples.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Mono sound samples in [-1, 1] at a sample rate. Clips come from WAV data (16-bit or 8-bit PCM, any channel count,
/// mixed down to mono) or from a <see cref="SynthRecipe"/>, and encode back to 16-bit WAV for hosts that play them.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        // Length divides by the rate, so zero must not get in.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        // The array is kept, not copied, so later writes by the caller change the clip.
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Reads RIFF/WAVE PCM data; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"Sound \"{name}\" is not a WAV file.");
        }
        int channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // Comparing with the bytes left, instead of adding size to body, cannot overflow on a
            // huge size, and it keeps the later slices in range.
            if (size < 0 || size > data.Length - body)
            {
                throw new InvalidDataException($"Sound \"{name}\" has a broken chunk.");
            }
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below reach byte 16 of the chunk body, so a shorter chunk is
                // refused; format tag 1 is PCM.
                if (size < 16 || BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body, 2)) != 1)
                {
                    throw new InvalidDataException($"Sound \"{name}\" is not PCM.");
                }
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // These are still zero when no format chunk came earlier, so that case is refused
                // here too.
                if (channels <= 0 || rate <= 0 || bits is not (8 or 16))
                {
                    throw new InvalidDataException($"Sound \"{name}\" has no usable format (8 or 16-bit PCM).");
                }
                return new AudioClip(name, rate, ReadSamples(data.Slice(body, size), channels, bits));
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"Sound \"{name}\" has no sample data.");
    }

    /// <summary>16-bit mono WAV bytes of the samples.</summary>
    public byte[] EncodeWav()
    {
        var dataSize = Samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36; 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < Samples.Length; i++)
        {
            // Clamping before the cast makes an overly loud sample saturate: 1.5 scales to about
            // 49150 and is stored as 32767.
            var value = (short)Math.Clamp(MathF.Round(Samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        return bytes;
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, int channels, int bits)
    {
        var bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var at = (f * channels + c) * bytesPerSample;
                // 16-bit samples are signed, while 8-bit ones are unsigned around 128, so byte 0
                // becomes -1 and 128 becomes 0.
                sum += bits == 16
                    ? BinaryPrimitives.ReadInt16LittleEndian(data.Slice(at, 2)) / 32768f
                    : (data[at] - 128) / 128f;
            }
            // Averaging, not summing, keeps the mix within [-1, 1].
            samples[f] = sum / channels;
        }
        return samples;
    }
}
