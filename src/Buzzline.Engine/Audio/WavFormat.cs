/*
 * Reads a WAV stream's header to learn its sample layout and playing time without reading the
 * samples. Read checks the RIFF preamble, then walks the chunks in stream order, handing the
 * format chunk to ParseFormat and passing over unknown ones with Skip. It returns at the data
 * chunk, which must come after the format chunk; a header it cannot accept ends in
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Buzzline.Engine;

/// <summary>What a WAV header says about its samples.</summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    /// <summary>Playing time in seconds: the sample frames over the sample rate.</summary>
    public float LengthSeconds => (float)((double)DataBytes / (Channels * (BitsPerSample / 8)) / SampleRate);

    /// <summary>Walks the RIFF chunks up to the data chunk; only uncompressed PCM is accepted.</summary>
    public static WavFormat Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, 12, throwOnEndOfStream: false) < 12
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        WavFormat? format = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    throw new InvalidDataException("format chunk too short");
                format = ParseFormat(fmt);
                // Chunks are padded to an even length: with 16 bytes already read, a size of 17
                // skips 1 + 1 = 2 and a size of 18 skips 2.
                Skip(stream, size - 16 + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new InvalidDataException("data chunk before the format chunk");
                // DataBytes comes from the chunk's header: 176400 bytes of 16-bit stereo at 44100
                // Hz give 176400 / 4 / 44100 = 1 second.
                return f with { DataBytes = size };
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        throw new InvalidDataException(format is null ? "no format chunk" : "no data chunk");
    }

    static WavFormat ParseFormat(ReadOnlySpan<byte> fmt)
    {
        const ushort pcm = 1;
        const ushort extensible = 0xFFFE;
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag != pcm && tag != extensible) throw new InvalidDataException($"format tag {tag} is not PCM");
        // LengthSeconds divides by the channels, the rate and the whole bytes per sample, so none
        // may be zero; 12 bits is refused.
        if (channels < 1 || rate < 1 || bits < 8 || bits % 8 != 0)
            throw new InvalidDataException($"bad format: {channels} channels, {rate} Hz, {bits} bits");
        return new WavFormat(channels, rate, bits, 0);
    }

    static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> scrap = stackalloc byte[256];
        while (count > 0)
        {
            int read = stream.Read(scrap[..(int)Math.Min(count, scrap.Length)]);
            // An early end just returns; the next chunk header then comes up short and ends Read's
            // loop.
            if (read == 0) return;
            count -= read;
        }
    }
}
