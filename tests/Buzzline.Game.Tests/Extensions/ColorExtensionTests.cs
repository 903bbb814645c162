/*
 * Checks that SetAlpha and SetColor return a colour with only their own components replaced and
 * leave the source colour unchanged.
 */
using Buzzline.Engine;
using ColorExtension;

namespace Buzzline.Game.Tests.Extensions;

public class ColorExtensionTests
{
    [Fact]
    public void Setters_replace_only_their_components()
    {
        var color = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), color.SetAlpha(0.9f));
        Assert.Equal(new Color(0.7f, 0.8f, 0.9f, 0.4f), color.SetColor(0.7f, 0.8f, 0.9f));
    }
}
