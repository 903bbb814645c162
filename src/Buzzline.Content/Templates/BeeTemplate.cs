using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The bee: picture with beating wings, a round collider and a body that glides to a stop after a push.</summary>
public static class BeeTemplate
{
    // A bee crosses the world's width in about four seconds: fast enough to threaten, slow enough to follow by eye.
    const float Speed = 2.6f;

    // A push gives the 0.5-mass bee about 2.4 units per second, which the drag spends within a unit of travel.
    const float ForceSelfScale = 60f;
    const float LinearDrag = 2.5f;

    // Each touch nudges the line by a few centimetres per second: many bees together can shift a careless line.
    const float ForceLineScale = 20f;

    // Two freeze periods (drift, then hover) make a pushed bee rest about a second before it attacks again.
    const float FreezeSeconds = 0.5f;

    const float Radius = 0.2f;

    public static Bee Build(ContentAssets art, SmokeParticless smoke)
    {
        var root = Template.Create("Bee");
        var bee = root.AddComponent<Bee>();
        var body = NodeKit.Body(root, BodyType2D.Kinematic);
        body.LinearDrag = LinearDrag;
        body.FreezeRotation = true;
        root.AddComponent<CircleCollider2D>().Radius = Radius;

        bee._speed = Speed;
        bee._forceSelfScale = ForceSelfScale;
        bee._forceLineScale = ForceLineScale;
        bee._freezeTime = FreezeSeconds;
        bee._smokeParticle = smoke;

        // Everything seen hangs under one node, which the bee mirrors when it turns to fly left. The body's pivot is
        // the bee's centre; both wings turn about their root on its back, the back one behind the body.
        var look = new SceneNode("Look", root);
        var wingRoot = new Vector2(-0.02f, 0.07f);
        Wing(art, look, "WingBack", wingRoot, restDegrees: 25f, order: 4);
        bee._body = NodeKit.Picture(look, "Picture", art.Sprite(ArtNames.BeeBody), Vector2.Zero, 5);
        bee._body.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        Wing(art, look, "WingFront", wingRoot, restDegrees: 0f, order: 6);
        look.AddComponent<BeeUpright>();
        return bee;
    }

    // A quick flap of 0.08 s: the wing swings 35 degrees down from its rest and back.
    static void Wing(ContentAssets art, SceneNode look, string name, Vector2 root, float restDegrees, int order)
    {
        var wing = NodeKit.Picture(look, name, art.Sprite(ArtNames.BeeWing), root, order);
        wing.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var flap = new AnimationClip("Flap", loop: true).Add("", AnimProperty.RotationZ,
            new Keyframe(0f, restDegrees), new Keyframe(0.04f, restDegrees - 35f), new Keyframe(0.08f, restDegrees));
        wing.Node.AddComponent<AnimStateMachine>().AddState("Flap", flap);
    }
}
