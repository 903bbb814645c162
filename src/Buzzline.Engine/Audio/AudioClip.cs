namespace Buzzline.Engine;

/// <summary>A sound loaded from a PCM WAV file; its length comes from the header, so it is known with no sound device.</summary>
public sealed class AudioClip
{
    AudioClip(string name, string sourcePath, WavFormat format)
    {
        Name = name;
        SourcePath = sourcePath;
        Format = format;
    }

    /// <summary>File name without extension, e.g. "Button".</summary>
    public string Name { get; }

    /// <summary>Where the backend reads the samples from.</summary>
    public string SourcePath { get; }

    public WavFormat Format { get; }

    /// <summary>Playing time in seconds.</summary>
    public float LengthSeconds => Format.LengthSeconds;

    /// <summary>Reads the header of a WAV file; a file that is not PCM WAV fails with its name and the reason.</summary>
    public static AudioClip Load(string path)
    {
        using var stream = File.OpenRead(path);
        WavFormat format;
        try
        {
            format = WavFormat.Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(path), path, format);
    }
}
