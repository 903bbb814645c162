/*
 * Parses a WAV file's bytes into its format and data size, throwing InvalidDataException when the
 * header is wrong, the encoding is not PCM or a needed chunk is missing.
 */
using System.Buffers.Binary;
using System.Text;

namespace Buzzline.Content.Tests.Assets;

/// <summary>The format and length of a PCM WAV file, read chunk by chunk as any player would.</summary>
sealed record WavInfo(int Channels, int SampleRate, int BitsPerSample, int DataBytes)
{
    /// <summary>
    /// One second of mono 16-bit sound at 44100 Hz is 44100 * 1 * 16 / 8 = 88200 bytes.
    /// </summary>
    public double Seconds => DataBytes / (double)(SampleRate * Channels * BitsPerSample / 8);

    public static WavInfo Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (bytes.Length < 12 || Encoding.ASCII.GetString(span[..4]) != "RIFF" || Encoding.ASCII.GetString(span[8..12]) != "WAVE")
            throw new InvalidDataException("not a RIFF/WAVE file");
        // The RIFF size leaves out its own 8-byte header, so a file of 88244 bytes must state
        // 88236.
        if (BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != bytes.Length - 8)
            throw new InvalidDataException("RIFF size does not match the file");

        int? channels = null, rate = null, bits = null, data = null;
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(span.Slice(offset, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            // Slice throws if the chunk claims more bytes than the file has left.
            var body = span.Slice(offset + 8, size);
            if (id == "fmt ")
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1) throw new InvalidDataException("not PCM");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                data = size;
            }
            // Chunks are padded to an even length: a body of 5 bytes moves the offset by 8 + 5 + 1
            // = 14.
            offset += 8 + size + size % 2;
        }
        if (channels is null || data is null) throw new InvalidDataException("missing fmt or data chunk");
        // Rate and bits are set in the same branch as channels, so the null check on channels
        // covers them too.
        return new WavInfo(channels.Value, rate!.Value, bits!.Value, data.Value);
    }
}
