/*
 * Tests state machines, skeletal tracks and single keyframe tracks against exact times. Most tests
 * build a template, instantiate it, and then step the HeadlessWorld, reading the pose from the
 * copy and not from the template. A step is 1/60 s, so 30 steps move a clip of one second to its
 * middle. The expected numbers all follow from that step and from straight lines between keys.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, since xUnit creates an instance per test, and disposed after it so
    /// that nodes do not leak into the next one.
    /// </summary>
    readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One second long, as its last key is at time 1, and linear: after half a second Body stands
    /// at toX / 2.
    /// </summary>
    static AnimationClip Slide(string name, float toX, bool loop = false) =>
        new AnimationClip(name, loop).Add("Body", AnimProperty.PositionX, new(0f, 0f), new(1f, toX));

    /// <summary>
    /// The child must be called Body, because the clips find their target by that name below the
    /// animated root.
    /// </summary>
    static SceneNode Figure(out SceneNode body)
    {
        var root = Template.Create("Figure");
        body = new SceneNode("Body", root);
        return root;
    }

    [Fact]
    public void A_non_looping_state_reaches_normalised_time_1_at_its_end_and_stays_there()
    {
        var template = Figure(out _);
        var machine = template.AddComponent<AnimStateMachine>();
        machine.AddState("FlashRise", Slide("FlashRise", 10f));
        var copy = EngineObject.Instantiate(template).GetComponent<AnimStateMachine>()!;
        var body = copy.Node.Find("Body")!;

        _world.Step(30);
        Assert.Equal("FlashRise", copy.CurrentStateName);
        Assert.Equal(0.5f, copy.NormalizedTime, 3);
        Assert.Equal(5f, body.LocalPosition.X, 2);
        _world.Step(30);
        Assert.Equal(1f, copy.NormalizedTime, 3);
        _world.Step(30);
        // Compared with no tolerance: half a second past the end, the time must be held at exactly
        // 1 and not run on to 1.5.
        Assert.Equal(1f, copy.NormalizedTime);
        Assert.Equal(10f, body.LocalPosition.X);
    }

    [Fact]
    public void Boolean_parameters_lead_to_other_states_and_the_speed_scales_time()
    {
        var root = Figure(out var body);
        var machine = root.AddComponent<AnimStateMachine>();
        machine.AddState("Idle", Slide("Idle", 1f, loop: true));
        machine.AddState("Run", Slide("Run", -4f, loop: true));
        // A null source state lets the transition start from whatever state is current.
        machine.AddTransition(null, "Run", "isRun", true);
        machine.AddTransition("Run", "Idle", "isRun", false);
        var live = EngineObject.Instantiate(root).GetComponent<AnimStateMachine>()!;
        live.Speed = 2f;

        _world.Step(45);
        Assert.Equal("Idle", live.CurrentStateName);
        // 45 steps at double speed are 1.5 s of a clip of one second. A looping state's normalised
        // time counts whole rounds and does not wrap back to 0.5.
        Assert.Equal(1.5f, live.NormalizedTime, 3);
        live.SetBool("isRun", true);
        _world.Step(15);
        Assert.Equal("Run", live.CurrentStateName);
        // 15 steps at double speed give 0.5 only if the first step both changes state and advances
        // the new one; Body is then at -4 * 0.5 = -2.
        Assert.Equal(0.5f, live.NormalizedTime, 3);
        Assert.Equal(-2f, live.Node.Find("Body")!.LocalPosition.X, 2);
        live.SetBool("isRun", false);
        _world.Step();
        Assert.Equal("Idle", live.CurrentStateName);
        // Asking for a parameter that was never set gives false instead of an exception.
        Assert.True(live.GetBool("missing") == false);
    }

    [Fact]
    public void A_machine_at_rest_still_takes_a_transition_added_later_or_one_that_holds_in_a_state_played_again()
    {
        var root = Figure(out _);
        var machine = root.AddComponent<AnimStateMachine>();
        machine.AddState("Idle", Slide("Idle", 1f, loop: true));
        machine.AddState("Run", Slide("Run", -4f, loop: true));
        var live = EngineObject.Instantiate(root).GetComponent<AnimStateMachine>()!;
        // No transition uses the parameter yet, so these steps let the machine settle with nothing
        // to do. Adding one must wake it although the parameter does not change again.
        live.SetBool("isHurt", true);
        _world.Step(5);

        live.AddTransition("Idle", "Run", "isHurt", true);
        _world.Step();
        Assert.Equal("Run", live.CurrentStateName);

        _world.Step();
        // The parameter is still true, so Idle may last only until the next step looks at its
        // transitions.
        live.Play("Idle");
        _world.Step();
        Assert.Equal("Run", live.CurrentStateName);
    }

    [Fact]
    public void A_queued_animation_follows_the_current_one_at_the_end_of_its_round()
    {
        var root = Figure(out _);
        var skeleton = root.AddComponent<SkeletalAnimation>();
        skeleton.AddClip(Slide("injuring", 1f));
        skeleton.AddClip(Slide("injured", 7f));
        var live = EngineObject.Instantiate(root).GetComponent<SkeletalAnimation>()!;
        var body = live.Node.Find("Body")!;

        live.SetAnimation(0, "injuring", loop: true);
        // 90 steps are 1.5 s, the middle of the second round, so with a delay of 0 the queued clip
        // must wait for 2 s: 29 more steps are too few and the 30th brings the change.
        _world.Step(90);
        var queued = live.QueueAnimation(0, "injured", loop: true, delaySeconds: 0f);
        _world.Step(29);
        Assert.Equal("injuring", live.GetCurrent(0)!.Name);
        _world.Step(1);
        Assert.Same(queued, live.GetCurrent(0));
        _world.Step(30);
        // Half a second into a slide to 7 gives 3.5; one decimal leaves room for the exact moment
        // of the change.
        Assert.Equal(3.5f, body.LocalPosition.X, 1);
    }

    [Fact]
    public void Setting_an_animation_drops_what_was_queued_and_a_positive_delay_counts_from_the_start()
    {
        var root = Figure(out _);
        var skeleton = root.AddComponent<SkeletalAnimation>();
        skeleton.AddClip(Slide("wait", 1f));
        skeleton.AddClip(Slide("notice", 2f));
        var live = EngineObject.Instantiate(root).GetComponent<SkeletalAnimation>()!;

        live.SetAnimation(0, "wait", loop: false);
        // A positive delay is measured from the start of the current animation, not from its end:
        // 0.5 s is 30 steps, and the 31st is past it although the clip lasts a full second.
        live.QueueAnimation(0, "notice", loop: false, delaySeconds: 0.5f);
        _world.Step(31);
        Assert.Equal("notice", live.GetCurrent(0)!.Name);

        live.SetAnimation(0, "wait", loop: true);
        _world.Step(200);
        Assert.Equal("wait", live.GetCurrent(0)!.Name);
        Assert.Throws<ArgumentException>(() => live.SetAnimation(0, "missing", loop: true));
    }

    [Fact]
    public void Clips_key_alpha_and_the_active_flag_of_descendants()
    {
        var root = Template.Create("Overlay");
        var flash = new SceneNode("Flash", root);
        flash.AddComponent<UiImage>();
        var clip = new AnimationClip("FlashRise")
            .Add("Flash", AnimProperty.Alpha, new(0f, 1f), new(1f, 0f))
            .Add("Flash", AnimProperty.Active, new(0f, 1f), new(1f, 0f));
        // The machine sits on the root, so it keeps running when the clip switches the Flash node
        // off.
        root.AddComponent<AnimStateMachine>().AddState("FlashRise", clip);
        var live = EngineObject.Instantiate(root);
        var image = live.Find("Flash")!.GetComponent<UiImage>()!;

        _world.Step(30);
        Assert.Equal(0.5f, image.Color.A, 2);
        // Halfway from 1 to 0 the node must still be active; it goes off only when the last key is
        // reached, which the 31 further steps pass.
        Assert.True(image.Node.ActiveSelf);
        _world.Step(31);
        Assert.False(image.Node.ActiveSelf);
    }

    [Fact]
    public void A_track_holds_its_ends_and_a_key_repeated_at_one_time_jumps_there()
    {
        // Two keys share time 1. Just before it the value nears 10, and from it on the later key
        // counts, so time 1 gives 20 and 1.5 gives 10, halfway from 20 to 0.
        var track = new AnimationTrack("", AnimProperty.PositionX, [new(0f, 0f), new(1f, 10f), new(1f, 20f), new(2f, 0f)]);
        (float Time, float Value)[] visits =
            [(0.5f, 5f), (0.75f, 7.5f), (1f, 20f), (1.5f, 10f), (2f, 0f), (3f, 0f), (0.25f, 2.5f), (-1f, 0f), (1.75f, 5f), (0.5f, 5f)];
        foreach (var (time, value) in visits)
            Assert.Equal(value, track.Evaluate(time), 4);
    }

    [Fact]
    public void A_turn_follows_its_keys_when_it_holds_and_when_it_starts_again()
    {
        var root = Figure(out _);
        var machine = root.AddComponent<AnimStateMachine>();
        machine.AddState("Nod", new AnimationClip("Nod").Add("Body", AnimProperty.RotationZ, new(0f, 0f), new(0.5f, 90f), new(1f, 90f)));
        var live = EngineObject.Instantiate(root).GetComponent<AnimStateMachine>()!;
        var body = live.Node.Find("Body")!;

        _world.Step(15);
        // 15 steps are 0.25 s, half of the turn that takes 0.5 s, hence 45 degrees.
        Assert.Equal(45f, body.LocalEulerAngles.Z, 2);
        _world.Step(30);
        Assert.Equal(90f, body.LocalEulerAngles.Z, 2);
        // The rotation is changed from outside while the clip only holds its value; the next step
        // must write 90 again, even though the clip's own value has not changed.
        body.LocalRotation = System.Numerics.Quaternion.Identity;
        _world.Step();
        Assert.Equal(90f, body.LocalEulerAngles.Z, 2);
        live.Play("Nod");
        _world.Step(6);
        // Play starts the state from zero: 6 steps are 0.1 s, a fifth of the turn, so 18 degrees.
        Assert.Equal(18f, body.LocalEulerAngles.Z, 2);
    }
}
