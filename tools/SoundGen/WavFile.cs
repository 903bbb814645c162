/*
 * Converts between float samples and the bytes of a WAV file. Encode writes one fixed layout, a
 * 44-byte header followed by the samples, while Decode walks the chunks and so also accepts files
 * with extra ones. Both scale by 32767, so decoding an encoded file and encoding it again gives
 * the same bytes.
 */
using System.Buffers.Binary;

namespace SoundGen;

/// <summary>Mono 16-bit PCM WAV files: samples in -1..1 to bytes and back.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 4410 samples take 8820 data bytes,
        // making a file of 8864 bytes and a size of 8856.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, then bytes per sample frame below; both follow from one channel of 2
        // bytes and must change if the format does.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast so that a sample beyond full scale flattens at the
            // limit instead of wrapping to the opposite sign. The lowest value written is -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>The samples and rate of a mono 16-bit PCM file; any other file fails with the reason.</summary>
    public static (float[] Samples, int SampleRate) Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        var sampleRate = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            // The body is cut to the bytes that remain, so a data chunk shorter than its stated
            // size still yields the samples present.
            var body = bytes.Slice(at + 8, Math.Min(size, bytes.Length - at - 8));
            if (bytes.Slice(at, 4).SequenceEqual("fmt "u8))
            {
                var (format, channels, bits) = (BinaryPrimitives.ReadInt16LittleEndian(body), BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                    BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                if (format != 1 || channels != 1 || bits != 16)
                    throw new InvalidDataException($"format {format}, {channels} channels, {bits} bits: only mono 16-bit PCM is read");
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (bytes.Slice(at, 4).SequenceEqual("data"u8))
            {
                // A rate of zero doubles as the mark that no format chunk has been read yet.
                if (sampleRate == 0) throw new InvalidDataException("data chunk before the format chunk");
                var samples = new float[body.Length / 2];
                // A stored -32768 comes out slightly below -1.
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / (float)short.MaxValue;
                return (samples, sampleRate);
            }
            // Chunks are padded to an even length and the stated size omits the pad byte: a size
            // of 5 moves on by 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
