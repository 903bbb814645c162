using System.Numerics;

namespace Buzzline.Game;

/// <summary>What one flying icon is and where it flies; the start is not read.</summary>
public class IconCollectData(string iconName, Vector3 start, Vector3 end)
{
    public string iconName = iconName;

    public Vector3 start { get; } = start;

    public Vector3 end { get; } = end;
}
