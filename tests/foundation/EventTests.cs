/*
 * Checks three ways of passing messages: a hub that calls listeners by owner and scope, a provider
 * that notifies subscribed observers, and a static messenger whose listeners are typed delegates.
 * The callbacks write into a local list, so one comparison covers who was called, in what order
 * and with which payload. The hub and messenger tests run inside Player.Play, while the provider
 * is a plain object that needs no player.
 */
using Quillbex.Foundation;
using Tolva;
using static Quillbex.Foundation.EventCenter;
using static Quillbex.Foundation.GameEvent;

namespace Quillbex.Tests.Foundation;

public class EventTests
{
    /// <summary>
    /// Implements IObservable as well, so that an observer can be handed to Notify as the data.
    /// </summary>
    sealed class Observer(string name, List<string> heard) : IObserver, IObservable
    {
        public void OnNotify(IObservable data, string[] scopes) => heard.Add($"{name}:{string.Join('+', scopes)}");
    }

    [Fact]
    public void The_hub_calls_scope_by_scope_and_keeps_an_owners_first_listener() => Player.Play(player =>
    {
        List<string> heard = [];
        SceneObject one = new(), two = new();
        EventDispatch.AddEvent(one, payload => heard.Add($"one {payload}"), "b", "EndGame");
        EventDispatch.AddEvent(one, _ => heard.Add("usurper"), "b");
        EventDispatch.AddEvent(two, payload => heard.Add($"two {payload}"), "a", "b");
        EventDispatch.AddEvent(two, _ => heard.Add("unscoped"));

        // Scope "a" reaches two, then "b" reaches one and two in the order they were added, which
        // gives "two 1", "one 1", "two 1". The usurper stays silent because one already has a
        // listener in "b".
        EventDispatch.Ins.Dispatch(1, "a", "b");
        EventDispatch.Ins.Dispatch(2, Event.EndGame);
        EventDispatch.Ins.Dispatch(3);
        EventDispatch.RemoveEvent(two);
        EventDispatch.Ins.Dispatch(4, "", "a", "b");
        Assert.Equal(["two 1", "one 1", "two 1", "one 2", "unscoped", "one 4"], heard);

        // Removing a listener must not throw once the hub has been destroyed.
        EventDispatch.Ins.DestroyInstance();
        player.Frame();
        EventDispatch.RemoveEvent(one);
    });

    [Theory]
    [InlineData("s:S all:S", "S")]
    [InlineData("all:+S s:+S", "", "S")]
    [InlineData("all:T", "T")]
    public void An_observer_of_no_scope_hears_everything_once(string expected, params string[] scopes)
    {
        List<string> heard = [];
        var (provider, s, all, gone) =
            (new ObserverProvider(), new Observer("s", heard), new Observer("all", heard), new Observer("gone", heard));
        provider.Subcribe(all);
        // Naming the same scope twice must not lead to two calls.
        provider.Subcribe(s, "S", "S");
        provider.Subcribe(gone, "S", "T");
        provider.Unsubcribe(gone);
        provider.Notify(s, scopes);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_messenger_refuses_other_signatures_and_keeps_its_listeners() => Player.Play(_ =>
    {
        List<int> heard = [];
        AddListener<int>(GameRestart, heard.Add);
        AddListener<int>(GameRestart, number => heard.Add(-number));

        Assert.Equal("Attempting to add listener with inconsistent signature for event type GameRestart. "
            + "Current listeners have type Callback`1 and listener being added has type Callback",
            Assert.Throws<ListenerException>(() => AddListener(GameRestart, heard.Clear)).Message);
        Assert.Throws<ListenerException>(() => RemoveListener<string>(GameRestart, _ => { }));
        Assert.Throws<BroadcastException>(() => Broadcast(GameRestart, 1, 2));
        Broadcast(GameRestart, 7);
        // The refused calls leave both listeners in place, so 7 arrives as 7 and -7.
        Assert.Equal([7, -7], heard);
    });

    [Fact]
    public void The_messenger_forgets_an_event_with_its_last_listener_or_at_a_cleanup() => Player.Play(_ =>
    {
        List<int> heard = [];
        AddListener<int>(WatchVideoSuccess, heard.Add);
        AddListener<int>(GameRestart, heard.Add);
        MarkAsPermanent(GameRestart);
        Cleanup();
        Broadcast(WatchVideoSuccess, 1);
        Broadcast(GameRestart, 2);
        Assert.Equal([2], heard);

        // This heard.Add is a new delegate, but delegates with the same target and method are
        // equal, so it removes the one added above. The event goes with its last listener, and the
        // second removal throws.
        RemoveListener<int>(GameRestart, heard.Add);
        Assert.Contains("doesn't know about", Assert.Throws<ListenerException>(() => RemoveListener<int>(GameRestart, heard.Add)).Message);
    });
}
