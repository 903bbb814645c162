/*
 * Holds the names by which stage code asks ContentAssets for sprites, as StageLooseObject,
 * StageSpike, StageWater and TerrainPiece do. The values are the lookup keys, so a change here
 * must go together with the name of the picture itself.
 */
namespace Buzzline.Content;

/// <summary>The art files the stage content draws with, by picture name.</summary>
public static class ArtNames
{
    public const string DogBody = "DogBody";
    public const string DogHead = "DogHead";
    public const string DogEarLeft = "DogEarLeft";
    public const string DogEarRight = "DogEarRight";
    public const string DogTail = "DogTail";
    public const string DogLegBack = "DogLegBack";
    public const string DogLegBackFar = "DogLegBackFar";
    public const string DogLegFront = "DogLegFront";
    public const string DogLegFrontFar = "DogLegFrontFar";
    public const string DogPupil = "DogPupil";
    public const string DogScareMark = "DogScareMark";
    /// <summary>
    /// The face constants leave out the "Dog" that their values begin with, so search for the value
    /// when tracing a picture.
    /// </summary>
    public const string FaceIdle = "DogFaceIdle";
    public const string FaceScare = "DogFaceScare";
    public const string FaceInjuring = "DogFaceInjuring";
    public const string FaceInjured = "DogFaceInjured";
    public const string FaceWinLaugh = "DogFaceWinLaugh";

    public const string BeeBody = "BeeBody";
    public const string BeeWing = "BeeWing";

    public const string HiveBody = "HiveBody";
    public const string HiveHole = "HiveHole";
    public const string HiveMask = "HiveMask";

    public const string GroundFill = "GroundFill";
    public const string Spikes = "Spikes";
    public const string DangerWater = "DangerWater";
    public const string NormalWater = "NormalWater";
    public const string Crate = "Crate";
    public const string Ball = "Ball";
    public const string Plank = "Plank";

    /// <summary>
    /// The array is readonly but its elements are not, and it is shared, so callers must not write
    /// to it.
    /// </summary>
    public static readonly string[] Smoke = ["Smoke1", "Smoke2", "Smoke3", "Smoke4"];
    public const string Bubble = "Bubble";
}
