using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Curves drawn in the editor for opening, closing, button presses, stars and more.</summary>
public class SOAnimationCurve
{
    public AnimationCurve xCurveOpen = new();
    public AnimationCurve yCurveOpen = new();
    public AnimationCurve xCurveClose = new();
    public AnimationCurve yCurveClose = new();
    public AnimationCurve xCurveBtnPress = new();
    public AnimationCurve yCurveBtnPress = new();
    public AnimationCurve xCurveStar = new();
    public AnimationCurve yCurveStar = new();
    public float timeChangeStarSprite;
    public AnimationCurve yCurveChestWaitOpenScale = new();
    public AnimationCurve yCurveChestWaitOpenPos = new();
    public AnimationCurve xCurveTileSelected = new();
    public AnimationCurve yCurveTileSelected = new();
    public AnimationCurve xCurveTileDrop = new();
    public AnimationCurve yCurveTileDrop = new();
    public AnimationCurve xCurveMoveTrayScale = new();
    public AnimationCurve yCurveMoveTrayScale = new();
    public AnimationCurve yCurvePetHappyScale = new();
    public AnimationCurve yCurvePetPos = new();

    /// <summary>A new curve with one key per point, in list order: x is the key's time, y its value.</summary>
    public static AnimationCurve AnimationCurveCreator(List<Vector2> keyTimes)
    {
        var curve = new AnimationCurve();
        foreach (var point in keyTimes) curve.AddKey(point.X, point.Y);
        return curve;
    }
}
