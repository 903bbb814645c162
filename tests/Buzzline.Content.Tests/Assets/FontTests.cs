/*
 * Checks that the copied font folder holds exactly one TTF with its licence text, and that this
 * font covers printable ASCII.
 */
using SkiaSharp;

namespace Buzzline.Content.Tests.Assets;

public class FontTests
{
    [Fact]
    public void One_font_ships_with_its_licence()
    {
        var fonts = Directory.GetFiles(ContentFolder.Fonts, "*.ttf");
        Assert.Single(fonts);
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(ContentFolder.Fonts, "OFL.txt")));
    }

    [Fact]
    public void The_font_has_a_glyph_for_every_printable_ASCII_character()
    {
        using var typeface = SKTypeface.FromFile(Directory.GetFiles(ContentFolder.Fonts, "*.ttf").Single());
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        // The 95 codes from 32 run from the space to 126, the tilde, leaving out control
        // characters.
        var printableAscii = new string(Enumerable.Range(32, 95).Select(c => (char)c).ToArray());
        Assert.True(font.ContainsGlyphs(printableAscii));
    }
}
