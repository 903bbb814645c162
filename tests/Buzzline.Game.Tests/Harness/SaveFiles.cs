using System.Text;

namespace Buzzline.Game.Tests;

/// <summary>Reads and writes save files the way the game scrambles them.</summary>
public static class SaveFiles
{
    public const string Key = "Bz!Line-2dUrst";

    public static string ReadJson(string path) => SaveGameSimpleEncoder.EncryptDecrypt(File.ReadAllText(path), Key);

    public static void WriteJson(string path, string json, string key = Key)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(SaveGameSimpleEncoder.EncryptDecrypt(json, key)));
    }
}
