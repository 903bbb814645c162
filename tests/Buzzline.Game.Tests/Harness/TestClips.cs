/*
 * Writes a mono WAV file of one byte per sample, header field by header field, and loads it
 * through AudioClip.Load, so a test gets a clip of the length it asked for.
 */
using System.Text;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>Silent WAV clips of exact lengths, written into a test's data folder.</summary>
public static class TestClips
{
    const int SampleRate = 1000;

    public static AudioClip Make(DataFolder folder, string name, float seconds)
    {
        var samples = (int)MathF.Round(seconds * SampleRate);
        var path = Path.Combine(folder.Path, name + ".wav");
        using (var writer = new BinaryWriter(File.Create(path), Encoding.ASCII))
        {
            writer.Write("RIFF"u8);
            // The RIFF size counts the 36 header bytes after it plus the samples: 0.2 s gives 200
            // samples, so 236.
            writer.Write(36 + samples);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(SampleRate);
            writer.Write(SampleRate);
            writer.Write((short)1);
            writer.Write((short)8);
            writer.Write("data"u8);
            writer.Write(samples);
            writer.Write(new byte[samples]);
        }
        return AudioClip.Load(path);
    }
}
