// Writes every sound of the game into src/Buzzline.Content/Sounds, or with --measure prints the figures of the
// committed sounds as the game plays them. Run from the checkout's root:
//   dotnet run --project tools/SoundGen [-- --measure]
using SoundGen;

if (!File.Exists("Buzzline.slnx"))
{
    Console.Error.WriteLine("Run from the root of the Buzzline checkout (Buzzline.slnx not found here).");
    return 1;
}

var soundsDir = Path.Combine("src", "Buzzline.Content", "Sounds");
if (args is ["--measure"])
{
    Console.Write(MixReport.Write(SoundMix.Read(soundsDir)));
    return 0;
}
if (args.Length > 0)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/SoundGen [-- --measure]");
    return 2;
}
foreach (var clip in SoundBank.All)
{
    var path = Path.Combine(soundsDir, clip.RelativePath);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    var bytes = clip.Encode();
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"{clip.RelativePath,-28} {bytes.Length / 1024,5} KiB");
}
return 0;
