using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The confetti of the win popup: pieces that start across the upper half of the screen and above it, fall through
/// it in five to sixteen seconds, sway and spin, and flutter by squashing their width.
/// </summary>
public static class ConfettiBuilder
{
    const int Pieces = 30;
    const float FlutterSeconds = 0.6f;

    public static void Build(SceneNode parent, ContentAssets assets)
    {
        var layer = UiNodes.Fill("Confetti", parent).Node;
        Sprite[] sprites = [.. Enumerable.Range(1, 6).Select(i => assets.Sprite("Confetti" + i)).OfType<Sprite>()];
        var flutter = new AnimationClip("Flutter", loop: true).Add("", AnimProperty.ScaleX,
            new Keyframe(0f, 1f), new Keyframe(FlutterSeconds / 2f, 0.15f), new Keyframe(FlutterSeconds, 1f));
        for (var i = 0; i < Pieces; i++)
        {
            var image = UiNodes.Decoration(UiNodes.Image("Piece" + i, layer, null, new Vector2(44, 36), Vector2.Zero));
            image.Node.AddComponent<AnimStateMachine>().AddState("Flutter", flutter);
            var piece = image.Node.AddComponent<UIConfetti>();
            // Before the art ships, a piece draws as a plain flake.
            piece._sprite = sprites.Length > 0 ? sprites : new Sprite[1];
            piece._fallSpeedMin = 140f;
            piece._fallSpeedMax = 280f;
            piece._noiseSpeedMin = 1.5f;
            piece._noiseSpeedMax = 4f;
            piece._noiseRangeMin = 15f;
            piece._noiseRangeMax = 50f;
            piece._xMin = -520f;
            piece._xMax = 520f;
            piece._yMin = 250f;
            piece._yMax = 1300f;
        }
    }
}
