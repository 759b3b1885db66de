/*
 * Tests the two singleton bases and the event channel. Singleton destroys a second instance and
 * moves the first to a persistent scene, while Singletonn lets the second live but never
 * initialises it. The tests depend on when Awake runs, so some build their objects inactive and
 * switch them on later.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class SingletonTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    public sealed class Service : Singleton<Service> { }

    public sealed class Initialised : Singletonn<Initialised>
    {
        public int initCount;
        protected override void OnInitialize() => initCount++;
    }

    [Fact]
    public void Second_instance_is_destroyed_with_a_warning_and_the_first_stays()
    {
        var first = new SceneObject("first").AddComponent<Service>();
        var second = new SceneObject("second").AddComponent<Service>();
        // The step lets the destruction of the second object finish before IsAlive is asked.
        host.Step();
        Assert.True(host.Log.Contains("[Singleton<Service>] Duplicate detected. Destroying second", LogLevel.Warning));
        Assert.False(second.IsAlive());
        Assert.Same(first, Service.Instance);
        // A build index of -1 marks the scene of objects that outlive a scene change.
        Assert.Equal(-1, first.SceneObject.Scene!.BuildIndex);
    }

    [Fact]
    public void Instance_read_before_creation_searches_and_warns_when_none_then_searches_again()
    {
        Assert.Null(Service.Instance);
        Assert.Equal(1, host.Log.Count("[Singleton<Service>] No instance found in scene."));
        var so = new SceneObject("svc");
        // While the object is inactive, the component's Awake does not run. The failed search
        // above must not be remembered, or the later read would still give null.
        so.SetActive(false);
        var svc = so.AddComponent<Service>();
        so.SetActive(true);
        Assert.Same(svc, Service.Instance);
    }

    public sealed class EarlyReader : Behaviour
    {
        public Service? seen;
        protected override void Awake() => seen = Service.Instance;
    }

    [Fact]
    public void Component_found_by_Instance_before_its_creation_step_is_not_made_persistent()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        // The reader is created before the service under an inactive root, so its Awake runs first
        // when the root is switched on. It therefore finds the service by search, before the
        // service has had its own Awake.
        var reader = new SceneObject("reader", root.Transform).AddComponent<EarlyReader>();
        var svc = new SceneObject("svc", root.Transform).AddComponent<Service>();
        root.SetActive(true);
        Assert.Same(svc, reader.seen);
        Assert.Same(svc, Service.Instance);
        Assert.NotEqual(-1, svc.SceneObject.Scene!.BuildIndex);
    }

    [Fact]
    public void OnInitialize_runs_once_whichever_way_the_instance_is_reached()
    {
        var a = new SceneObject("a").AddComponent<Initialised>();
        // Reading Instance after creation must not initialise a second time, so the count stays at
        // 1.
        Assert.Same(a, Initialised.Instance);
        Assert.Equal(1, a.initCount);
        var b = new SceneObject("b").AddComponent<Initialised>();
        host.Step();
        Assert.True(host.Log.Contains("[SingletonComponent] Instance already set for type Initialised", LogLevel.Warning));
        Assert.True(b.IsAlive());
        Assert.Equal(0, b.initCount);
    }

    [Fact]
    public void Event_channel_calls_listeners_in_subscription_order_and_twice_when_registered_twice()
    {
        var channel = new CoinEC();
        var calls = new List<string>();
        void A(int v) => calls.Add($"a{v}");
        void B(int v) => calls.Add($"b{v}");
        // Raising with no listener must simply do nothing.
        channel.Raise(1);
        channel.Register(A);
        channel.Register(B);
        channel.Register(A);
        channel.Raise(7);
        Assert.Equal(new[] { "a7", "b7", "a7" }, calls);
        // Only one of the two registrations goes, and it is the last: a, b, a becomes a, b.
        // Removing the first would give b, a.
        channel.Unregister(A);
        calls.Clear();
        channel.Raise(8);
        Assert.Equal(new[] { "a8", "b8" }, calls);
    }
}
