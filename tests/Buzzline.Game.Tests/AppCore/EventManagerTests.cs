/*
 * Checks how EventManager keeps listeners by event type and delivers events to them. The listeners
 * are held in static state shared by the whole process, so the constructor and Dispose clear them
 * around each test. Each listener writes to a list given to it, and the tests judge the delivery
 * by that list.
 */
namespace Buzzline.Game.Tests;

public class EventManagerTests : IDisposable
{
    public EventManagerTests() => EventManager.RemoveAllListeners();

    public void Dispose() => EventManager.RemoveAllListeners();

    [Fact]
    public void A_listener_added_twice_is_called_once()
    {
        var calls = new List<string>();
        var listener = new Listener("a", calls);
        EventManager.AddListener(listener);
        EventManager.AddListener(listener);

        EventManager.TriggerEvent(new StorageEvent(StorageEvent.Name.ChangeSettings));

        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_listener_subscribed_during_a_delivery_is_called_in_it_after_the_earlier_ones()
    {
        var calls = new List<string>();
        var late = new Listener("late", calls);
        // The late listener joins while first is being called, yet its turn comes after second,
        // still within the same delivery.
        EventManager.AddListener(new Listener("first", calls, () => EventManager.AddListener(late)));
        EventManager.AddListener(new Listener("second", calls));

        EventManager.TriggerEvent(new StorageEvent(StorageEvent.Name.ChangeAds));

        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void Removing_the_last_listener_drops_its_type()
    {
        var calls = new List<string>();
        var listener = new Listener("a", calls);
        EventManager.AddListener(listener);
        EventManager.RemoveListener(listener);
        // Removing a listener that is no longer there must do nothing and must not throw.
        EventManager.RemoveListener(listener);

        EventManager.TriggerEvent(new StorageEvent(StorageEvent.Name.ChangeSettings));

        Assert.Empty(calls);
        Assert.False(EventManager.SubscriptionExists(typeof(StorageEvent), listener));
    }

    [Fact]
    public void Events_reach_only_the_listeners_of_their_type()
    {
        var calls = new List<string>();
        EventManager.AddListener(new Listener("storage", calls));
        var scene = new SceneListener(calls);
        EventManager.AddListener(scene);

        // Only the scene listener may write here; a wrong delivery would show up as an extra
        // entry.
        new SceneLoader.LoadSceneEvent("Gameplay", true).Trigger();

        Assert.Equal(["Gameplay True"], calls);
        Assert.True(EventManager.SubscriptionExists(typeof(SceneLoader.LoadSceneEvent), scene));
    }

    /// <summary>
    /// onCall runs after the name is recorded, so a listener can change the subscriptions in the
    /// middle of a delivery.
    /// </summary>
    sealed class Listener(string name, List<string> calls, Action? onCall = null) : EventListener<StorageEvent>
    {
        public void OnEventTrigger(StorageEvent eventType)
        {
            calls.Add(name);
            onCall?.Invoke();
        }
    }

    sealed class SceneListener(List<string> calls) : EventListener<SceneLoader.LoadSceneEvent>
    {
        public void OnEventTrigger(SceneLoader.LoadSceneEvent eventType) => calls.Add($"{eventType.levelName} {eventType.isCompleted}");
    }
}
