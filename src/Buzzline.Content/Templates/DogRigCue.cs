using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// Cues the dog rig from the dog's animation, as animation events would: calm at "wait" (laughing after a won stage),
/// scared with its eyes on the nearest bee at "notice", and hurt at "injuring" and "injured".
/// </summary>
public sealed class DogRigCue : Component
{
    // The rig's scare restarts its tremble; every 0.24 s it is two whole rounds, so the eyes can follow without a jolt.
    const float EyeFollowSeconds = 0.24f;

    [NonSerialized] Dog _dog = null!;
    [NonSerialized] WuffelAnimation _rig = null!;
    [NonSerialized] string _cued = "";
    [NonSerialized] float _untilLook;

    protected override void OnCreate()
    {
        _dog = Node.GetComponent<Dog>()!;
        _rig = Node.GetComponentInChildren<WuffelAnimation>(includeInactive: true)!;
    }

    protected override void OnEnable() => _cued = "";

    protected override void OnLateUpdate()
    {
        var playing = _dog.wuffelAnim.GetCurrent(0)?.Name ?? "";
        if (playing != _cued)
        {
            Cue(playing, _cued);
            _cued = playing;
            _untilLook = 0f;
        }
        if (playing != "notice") return;
        _untilLook -= Time.DeltaTime;
        if (_untilLook > 0f) return;
        _untilLook = EyeFollowSeconds;
        if (NearestBee(out var bee)) _rig.Scare(bee);
    }

    void Cue(string playing, string before)
    {
        switch (playing)
        {
            case "wait" when before == "notice":
                _rig.WinLaugh();
                break;
            case "wait":
                _rig.Idle();
                break;
            case "injuring":
                _rig.Injuring();
                break;
            case "injured":
                _rig.Injured();
                break;
        }
    }

    bool NearestBee(out Vector3 position)
    {
        position = default;
        var best = float.MaxValue;
        var here = Node.Position;
        foreach (var bee in GameplayUtils.ListBeeInStage)
        {
            if (!bee.Node.ActiveInHierarchy) continue;
            var distance = Vector3.DistanceSquared(bee.Node.Position, here);
            if (distance >= best) continue;
            best = distance;
            position = bee.Node.Position;
        }
        return best < float.MaxValue;
    }
}
