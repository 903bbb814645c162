/*
 * Pins down the character scrambling behind the save files: one method both scrambles and
 * restores, keeps the length, and rejects missing input.
 */
namespace Buzzline.Game.Tests;

public class SaveGameSimpleEncoderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("{\"CurrentLanguage\":0,\"Star\":0}")]
    public void Scrambling_twice_with_the_same_key_gives_the_text_back(string text)
    {
        var scrambled = SaveGameSimpleEncoder.EncryptDecrypt(text, SaveFiles.Key);
        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, SaveGameSimpleEncoder.EncryptDecrypt(scrambled, SaveFiles.Key));
    }

    [Fact]
    public void Combines_each_character_with_the_key_repeated()
    {
        // The key repeats as "abab" and each pair is XORed: b^a is 3, b^b is 0, c^a is 2 and c^b
        // is 1.
        Assert.Equal("\u0003\u0000\u0002\u0001", SaveGameSimpleEncoder.EncryptDecrypt("bbcc", "ab"));
    }

    [Fact]
    public void A_file_holding_byte_zero_reads_back_in_full()
    {
        using var folder = new DataFolder();
        var path = folder.Path + "/zero.dat";
        // The first character equals the key's first, so the file starts with byte 0.
        var json = SaveFiles.Key[..1] + "{\"coin\":0}";
        SaveFiles.WriteJson(path, json);

        Assert.Equal(0, File.ReadAllBytes(path)[0]);
        // Reading must go by the file's length; treating byte 0 as an end marker would return an
        // empty text.
        Assert.Equal(json, SaveFiles.ReadJson(path));
    }

    [Fact]
    public void Refuses_a_missing_text_or_key()
    {
        Assert.Throws<ArgumentNullException>(() => SaveGameSimpleEncoder.EncryptDecrypt(null!, "k"));
        Assert.Throws<ArgumentNullException>(() => SaveGameSimpleEncoder.EncryptDecrypt("t", null!));
        // Assert.Throws matches the exact type, so an empty key must give a plain
        // ArgumentException, not the null variant.
        Assert.Throws<ArgumentException>(() => SaveGameSimpleEncoder.EncryptDecrypt("t", ""));
    }
}
