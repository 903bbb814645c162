/*
 * Provokes an exception in each kind of game code the engine calls, then checks that it arrives
 * once on GameHost.Faulted, names its source, is logged as an error and does not stop the frames.
 * The constructor subscribes to the two static events, Provoke sets up the fault, and stepping the
 * scene lets it happen. FaultWatch has to be told of each deliberate fault beforehand, and the
 * last test checks that watch itself.
 */
using System.Collections;
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Engine.Tests.Physics;

namespace Buzzline.Engine.Tests;

/// <summary>Every place the engine catches a fault hands it to the host's one event, logs it, and the game goes on.</summary>
public sealed class FaultChannelTests : IDisposable
{
    readonly PhysicsScene _scene = new();
    readonly List<Fault> _faults = [];
    readonly List<string> _errors = [];

    public FaultChannelTests()
    {
        GameHost.Faulted += Collect;
        DebugLog.Logged += CollectErrors;
    }

    /// <summary>
    /// Counts frames to show that the game goes on, and also serves as a harmless owner for the
    /// routines.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void OnUpdate() => Ticks++;
    }

    sealed class FaultyStart : Component
    {
        protected internal override void OnStart() => throw new InvalidOperationException("boom in a hook");
    }

    sealed class FaultyContact : Component
    {
        protected internal override void OnContactBegin(Contact2D contact) => throw new InvalidOperationException("boom in a contact");
    }

    /// <summary>
    /// Yields once before throwing, so the fault comes when the routine is resumed and not on its
    /// first run.
    /// </summary>
    static IEnumerator FaultyRoutine()
    {
        yield return null;
        throw new InvalidOperationException("boom in a routine");
    }

    public static TheoryData<string> Places => ["hook", "routine", "routine condition", "tween", "delayed call", "contact report", "finger handler", "worker task"];

    [Theory]
    [MemberData(nameof(Places))]
    public void A_fault_is_raised_once_with_where_it_came_from_logged_and_the_frames_go_on(string place)
    {
        // Only the first word of the place is used, so "routine condition" expects "boom in a
        // routine" and "delayed call" expects "boom in a delayed".
        var message = "boom in a " + place.Split(' ')[0];
        FaultWatch.Expect<InvalidOperationException>(message);
        var ticker = new SceneNode("ticker").AddComponent<Ticker>();
        var node = new SceneNode("faulty");
        object? source = Provoke(place, node);

        _scene.Steps(3);
        // The worker task does not run in step with the frames, so its fault is awaited for up to
        // five seconds. The steps after it then show frames running on.
        if (place == "worker task") Assert.True(SpinWait.SpinUntil(() => _faults.Count > 0, TimeSpan.FromSeconds(5)));
        _scene.Steps(2);

        // Exactly one match is allowed over all the steps, so a fault raised again on a later
        // frame fails here.
        var fault = Assert.Single(_faults, f => f.Exception.Message == message);
        // Provoke returns null for the finger handler, and its context is then left unchecked.
        if (source is not null) Assert.Equal(source, fault.Context);
        Assert.Contains(_errors, e => e.Contains(message));
        // Five frames are stepped in all; at least four must have reached the ticker.
        Assert.True(ticker.Ticks >= 4, "the frames after the fault ran");
    }

    /// <summary>
    /// Sets up one fault and returns the context its report should carry: a component, a node, a
    /// plain name, or null for no check. Each message must match the one the test derives from the
    /// place.
    /// </summary>
    object? Provoke(string place, SceneNode node)
    {
        switch (place)
        {
            case "hook":
                return node.AddComponent<FaultyStart>();
            case "routine":
                node.AddComponent<Ticker>().StartRoutine(FaultyRoutine());
                return node.GetComponent<Ticker>();
            case "routine condition":
                var owner = node.AddComponent<Ticker>();
                // The exception comes from the condition the engine evaluates, not from the
                // routine's own body.
                owner.StartRoutine(WaitFor(() => throw new InvalidOperationException("boom in a routine")));
                return owner;
            case "tween":
                node.TweenValue(0f, 1f, 1f, _ => throw new InvalidOperationException("boom in a tween"));
                return node;
            case "delayed call":
                node.DelayedCall(0f, () => throw new InvalidOperationException("boom in a delayed"));
                return node;
            case "contact report":
                _scene.Ground(Vector2.Zero, new Vector2(4f, 0.5f));
                // The ball starts close to the ground, so that contact begins within the few
                // frames the test steps.
                return _scene.BallBody("ball", new Vector2(0f, 0.6f), 0.3f).Node.AddComponent<FaultyContact>();
            case "finger handler":
                TouchInput.FingerDown += _ => throw new InvalidOperationException("boom in a finger");
                ((HeadlessBackend)GameHost.Current!.Backend).Pointer.Press(Vector2.Zero);
                return null;
            case "worker task":
                TaskPool.Run(() => throw new InvalidOperationException("boom in a worker"));
                // No node or component stands behind this fault, so the expected context is a
                // string.
                return "worker task";
            default:
                throw new ArgumentOutOfRangeException(nameof(place));
        }
    }

    static IEnumerator WaitFor(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
    }

    /// <summary>
    /// Takes three checks in turn: an expected fault that came passes, an unexpected one throws
    /// with its message, and an expected one that never came throws with the text it waited for.
    /// </summary>
    [Fact]
    public void The_watch_fails_a_test_on_a_fault_it_did_not_expect_and_on_an_expected_one_that_never_came()
    {
        FaultWatch.Expect<InvalidOperationException>("boom");
        GameHost.ReportFault(new InvalidOperationException("boom"), "expected");
        FaultWatch.Check();

        GameHost.ReportFault(new ArgumentException("surprise"), "unexpected");
        Assert.Contains("surprise", Assert.ThrowsAny<Exception>(FaultWatch.Check).Message);

        FaultWatch.Expect<InvalidOperationException>("never");
        Assert.Contains("never", Assert.ThrowsAny<Exception>(FaultWatch.Check).Message);
    }

    void Collect(Fault fault)
    {
        // A worker's fault may be reported off the test's thread, so adding to the list is locked.
        lock (_faults) _faults.Add(fault);
    }

    void CollectErrors(LogLevel level, string text)
    {
        if (level == LogLevel.Error) lock (_errors) _errors.Add(text);
    }

    public void Dispose()
    {
        // Both events are static and would otherwise keep this instance and go on filling its
        // lists during later tests.
        GameHost.Faulted -= Collect;
        DebugLog.Logged -= CollectErrors;
        _scene.Dispose();
    }
}
