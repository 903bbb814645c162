/*
 * Switches the dog between whole poses: each pose method sets the scare element, the face node's
 * visibility and the body state together, so no pose depends on which one came before. OnStart
 * must run first, because it records the eyes' rest positions that Scare offsets from. The other
 * poses leave the eyes where the last Scare put them.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The dog rig: plays body and face states together and turns the eyes toward a bee.</summary>
public class WuffelAnimation : Component
{
    public BodyAnimation bodyAnimScr = null!;
    public FaceAnimation faceAnimScr = null!;

    /// <summary>Shown while the dog is scared.</summary>
    public SceneNode scareElement = null!;

    public SceneNode eye1 = null!;
    public SceneNode eye2 = null!;

    /// <summary>How far the eyes move from their rest, in the rig's units.</summary>
    public float _eyeRadius;

    Vector3 _eye1InitPos;
    Vector3 _eye2InitPos;

    protected override void OnStart()
    {
        _eye1InitPos = eye1.LocalPosition;
        _eye2InitPos = eye2.LocalPosition;
        Idle();
    }

    public void Idle()
    {
        scareElement.SetActive(false);
        // Needed because Injured leaves the face node inactive.
        faceAnimScr.Node.SetActive(true);
        bodyAnimScr.Idle();
        faceAnimScr.Idle();
    }

    public void Injuring()
    {
        scareElement.SetActive(false);
        faceAnimScr.Node.SetActive(true);
        // Same body state as in Scare; the face state and the scare element tell the two poses
        // apart.
        bodyAnimScr.Scare();
        faceAnimScr.Injuring();
    }

    public void Injured()
    {
        scareElement.SetActive(false);
        bodyAnimScr.Injured();
        faceAnimScr.Node.SetActive(false);
    }

    public void Scare(Vector3 nearestBeePos)
    {
        var toBee = nearestBeePos - Node.Position;
        var distance = toBee.Length();
        // A bee within 1e-5 gives a zero direction instead of a division by zero; Atan2(0, 0) is
        // 0, so the eyes then look along world +X.
        var direction = distance > 1e-5f ? toBee / distance : Vector3.Zero;
        var turn = Node.LocalEulerAngles.Z % 360f;
        if (turn < 0f) turn += 360f;
        // Takes off the node's own turn because the eyes move in local space: a bee straight above
        // a node turned by 90 degrees gives 90 - 90 = 0, an offset of (_eyeRadius, 0).
        var angle = MathF.Atan2(direction.Y, direction.X) - turn * 3.1415927f / 180f;
        var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * _eyeRadius;
        eye1.LocalPosition = _eye1InitPos + offset;
        eye2.LocalPosition = _eye2InitPos + offset;
        scareElement.SetActive(true);
        faceAnimScr.Node.SetActive(true);
        bodyAnimScr.Scare();
        faceAnimScr.Scare();
    }

    public void WinLaugh()
    {
        scareElement.SetActive(false);
        faceAnimScr.Node.SetActive(true);
        bodyAnimScr.Idle();
        faceAnimScr.WinLaugh();
    }
}
