/*
 * Fixes the stage's colours and its back-to-front stacking, which the template builders read when
 * they set up pictures and strokes. A higher order draws in front, and some builders add small
 * offsets to these numbers, so the gaps between them matter.
 */
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>Colours and drawing orders of the stage, matched to the art's palette.</summary>
public static class StageLook
{
    public static readonly Color Ink = FromHex(0x4b3f72);
    public static readonly Color Refused = FromHex(0xef5350);
    public static readonly Color HintEdge = FromHex(0x5a3a29, 0.85f);
    public static readonly Color Soil = FromHex(0xb67840);
    public static readonly Color SoilEdge = FromHex(0x7a4a22);
    public static readonly Color Grass = FromHex(0x6fbf45);
    public static readonly Color Stone = FromHex(0xc8bcab);
    public static readonly Color StoneEdge = FromHex(0x6b4f3c);

    // Drawing orders; the game itself sets decorators 5, released bees 5, loose objects 6 and spikes 15.
    public const int BackgroundOrder = -100;
    public const int TerrainFillOrder = -1;
    public const int TerrainOrder = 0;
    public const int TerrainEdgeOrder = 1;
    public const int HiveOrder = 3;
    public const int HiveHoleOrder = 4;
    /// <summary>
    /// The dog's parts take this order up to six above it, 8 to 14, which keeps the whole figure
    /// below spikes at 15 and water at 16.
    /// </summary>
    public const int DogOrder = 8;
    public const int WaterOrder = 16;
    public const int BubbleOrder = 17;
    public const int HintOrder = 19;
    public const int LineOrder = 20;
    public const int SmokeOrder = 25;

    /// <summary>
    /// Splits 0xRRGGBB into bytes and scales each to 0..1: 0x5a3a29 gives red 90 / 255, about 0.35.
    /// </summary>
    public static Color FromHex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
