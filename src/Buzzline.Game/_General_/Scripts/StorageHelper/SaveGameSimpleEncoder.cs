namespace Buzzline.Game;

/// <summary>Scrambles save text by exclusive-or with a repeating key; the same call unscrambles.</summary>
public static class SaveGameSimpleEncoder
{
    public static string EncryptDecrypt(string value, string key)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentException.ThrowIfNullOrEmpty(key);
        return string.Create(value.Length, (value, key), static (result, input) =>
        {
            for (var i = 0; i < result.Length; i++)
                result[i] = (char)(input.value[i] ^ input.key[i % input.key.Length]);
        });
    }
}
