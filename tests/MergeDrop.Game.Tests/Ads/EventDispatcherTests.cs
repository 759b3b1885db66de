/*
 * Checks the string-keyed event dispatcher: duplicate listeners, removal, changes made during a
 * dispatch, and the defaults of the event data. xUnit builds a new instance of the class for each
 * test, so the host and the call list start fresh. Listeners are registered through static methods
 * instead, and no two tests here share an event name.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class EventDispatcherTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dispatch_without_registration_does_nothing_and_remove_creates_no_entry()
    {
        EventDispatcher<EventData>.DispatchEvent("NOBODY", new EventData());
        EventDispatcher<EventData>.RemoveListener("NOBODY", _ => { });
        Assert.False(EventDispatcher<EventData>.HasEntry("NOBODY"));
    }

    [Fact]
    public void Listener_added_twice_is_called_twice_and_one_removal_leaves_one_call()
    {
        void Listener(EventData _) => calls.Add("l");
        EventDispatcher<EventData>.AddListener(Constant.INTER_LOADED, Listener);
        EventDispatcher<EventData>.AddListener(Constant.INTER_LOADED, Listener);
        EventDispatcher<EventData>.DispatchEvent(Constant.INTER_LOADED, new EventData());
        Assert.Equal(2, calls.Count);
        // Each use of Listener makes its own delegate, but they are equal by target and method, so
        // one removal takes out one of the two: 2 calls, then 2 + 1 = 3.
        EventDispatcher<EventData>.RemoveListener(Constant.INTER_LOADED, Listener);
        EventDispatcher<EventData>.DispatchEvent(Constant.INTER_LOADED, new EventData());
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Changes_made_by_a_listener_during_a_dispatch_take_effect_from_the_next_one()
    {
        void Late(EventData _) => calls.Add("late");
        void Second(EventData _) => calls.Add("second");
        void First(EventData _)
        {
            calls.Add("first");
            EventDispatcher<EventData>.AddListener("E", Late);
            EventDispatcher<EventData>.RemoveListener("E", Second);
        }
        EventDispatcher<EventData>.AddListener("E", First);
        EventDispatcher<EventData>.AddListener("E", Second);
        EventDispatcher<EventData>.DispatchEvent("E", new EventData());
        Assert.Equal(new[] { "first", "second" }, calls);
        calls.Clear();
        EventDispatcher<EventData>.DispatchEvent("E", new EventData());
        // First adds Late a second time during this dispatch, yet it is heard once, because a
        // running dispatch keeps to the listeners it began with.
        Assert.Equal(new[] { "first", "late" }, calls);
    }

    [Fact]
    public void Event_data_defaults_give_a_new_empty_list()
    {
        var a = new EventData(stringValue: "");
        var b = new EventData();
        Assert.Empty(a.E_ListGO);
        // A shared default list would let objects added to one event show up in another.
        Assert.NotSame(a.E_ListGO, b.E_ListGO);
        Assert.Equal(0, a.E_Int);
    }
}
