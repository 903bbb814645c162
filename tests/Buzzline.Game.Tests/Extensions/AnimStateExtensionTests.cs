/*
 * Checks when an animation state counts as finished and when a routine waiting for it ends. The
 * constructor builds a machine with a looping Idle and a Jump of four frames, and starts Jump; the
 * tests step the headless host and ask IsFinished, or count the frames until a WaitForFinish
 * routine is done.
 */
using AnimStateExtension;
using Buzzline.Engine;

namespace Buzzline.Game.Tests.Extensions;

public sealed class AnimStateExtensionTests : IDisposable
{
    /// <summary>Four frames long.</summary>
    private const float ClipSeconds = 4 * HeadlessFrames.FrameSeconds;

    /// <summary>
    /// Field initializers run before the constructor body, so the host and its scene exist when the
    /// nodes are made.
    /// </summary>
    private readonly HeadlessFrames frames = new();
    private readonly AnimStateMachine machine;

    public AnimStateExtensionTests()
    {
        var node = new SceneNode("Figure");
        new SceneNode("Body", node);
        machine = node.AddComponent<AnimStateMachine>();
        machine.AddState("Idle", Clip("Idle", loop: true));
        machine.AddState("Jump", Clip("Jump", loop: false));
        machine.Play("Jump");
    }

    public void Dispose() => frames.Dispose();

    [Theory]
    [InlineData(3, null, false)]
    [InlineData(3, "Jump", false)]
    [InlineData(4, null, true)]
    [InlineData(4, "Jump", true)]
    [InlineData(4, "Idle", false)]
    public void IsFinished_needs_the_end_of_the_state_and_its_name_when_given(int framesPlayed, string? name, bool finished)
    {
        // Three of four frames leave Jump unfinished. At four it is finished, but asking for Idle
        // still gives false because the name must match the current state.
        frames.Step(framesPlayed);

        Assert.Equal(finished, machine.IsFinished(name));
    }

    [Fact]
    public void A_missing_or_destroyed_machine_counts_as_finished()
    {
        Assert.True(((AnimStateMachine?)null).IsFinished("Jump"));
        Assert.False(machine.IsFinished());

        EngineObject.DestroyImmediate(machine);

        Assert.True(machine.IsFinished());
        // A routine runs up to its first yield inside StartRoutine, so a wait with nothing to wait
        // for is done without a frame.
        Assert.True(frames.Runner.StartRoutine(machine.WaitForFinish()).IsDone);
        Assert.True(frames.Runner.StartRoutine(machine.WaitForFinish("Jump")).IsDone);
    }

    [Fact]
    public void WaitForFinish_ends_when_the_current_state_reaches_its_end()
    {
        Routine wait = frames.Runner.StartRoutine(machine.WaitForFinish());

        Assert.Equal(4, frames.StepUntilDone(wait));
    }

    [Fact]
    public void WaitForFinish_of_a_state_waits_for_it_to_begin_and_then_to_end()
    {
        machine.Play("Idle");
        Routine wait = frames.Runner.StartRoutine(machine.WaitForFinish("Jump"));
        // Eight frames are two full lengths of Idle, which must not end a wait for Jump.
        frames.Step(8);
        Assert.False(wait.IsDone);

        machine.Play("Jump");

        Assert.Equal(4, frames.StepUntilDone(wait));
    }

    [Fact]
    public void WaitForFinish_of_a_state_ends_when_another_state_takes_over()
    {
        Routine wait = frames.Runner.StartRoutine(machine.WaitForFinish("Jump"));
        frames.Step();
        Assert.False(wait.IsDone);

        // Jump has played one of its four frames, so the wait ends through the change of state and
        // not through the clip's end.
        machine.Play("Idle");
        frames.Step();

        Assert.True(wait.IsDone);
    }

    private static AnimationClip Clip(string name, bool loop)
        => new AnimationClip(name, loop).Add("Body", AnimProperty.PositionX, new(0f, 0f), new(ClipSeconds, 1f));
}
