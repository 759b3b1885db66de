/*
 * Steps a HeadlessHost frame by frame and compares the callbacks that Probe writes to its journal
 * with the expected order, from waking through updates to teardown, including scene loads and
 * callbacks that throw. The journal is static, so the constructor empties it before each test, and
 * the assembly turns parallel tests off. Work asked for between frames, such as Destroy or
 * LoadScene, takes effect only when the host steps, so where Step stands in a test is part of what
 * it checks.
 */
namespace MergeDrop.Engine.Tests;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Awake_and_OnEnable_run_inside_AddComponent_and_Start_before_first_Update()
    {
        var so = new SceneObject("a");
        so.AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Journal);
        // Start waits for the first frame and runs just before that frame's Update; the second
        // step must add an Update only.
        host.Step();
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, Probe.Journal);
    }

    [Fact]
    public void Inactive_object_wakes_in_the_SetActive_that_first_activates_it_parents_before_children()
    {
        var parent = new SceneObject("p");
        // Must come before AddComponent, which would otherwise wake the probe at once, before its
        // tag is set.
        parent.SetActive(false);
        parent.AddComponent<Probe>().Tag = "p";
        // The child's own flag stays active; it sleeps only because its parent does, and so wakes
        // along with it.
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent<Probe>().Tag = "c";
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, Probe.Journal);

        Probe.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Probe.Journal);
    }

    [Fact]
    public void Instantiate_builds_everything_before_the_first_Awake()
    {
        // Stays -1 if Awake never runs, which the final check would also catch.
        int seenChildren = -1;
        var prefab = Prefab.Create<Probe>("T", p =>
        {
            // The probe is on the object before this child is made. Were Awake to run as the
            // component is added, it would count 0 children.
            new SceneObject("child", p.Transform);
            p.OnAwakeDo = self => seenChildren = self.Transform.ChildCount;
        });
        Object.Instantiate(prefab);
        Assert.Equal(1, seenChildren);
        // The root holds a Probe, so asking for its base class must find it too.
        Assert.True(prefab.HasRootComponent<Behaviour>());
    }

    [Fact]
    public void Inactive_template_is_instantiated_inactive_without_Awake()
    {
        var prefab = Prefab.Create<Probe>("T", _ => { }, active: false);
        var so = Object.Instantiate(prefab);
        Assert.False(so.ActiveSelf);
        Assert.Empty(Probe.Journal);
        so.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var so = new SceneObject("a");
        var probe = so.AddComponent<Probe>();
        bool aliveAfterDestroyCall = false;
        probe.OnUpdateDo = p =>
        {
            Object.Destroy(p.SceneObject);
            // Read inside the same Update, right after the call: both the component and its object
            // still count as alive until the frame ends.
            aliveAfterDestroyCall = p.IsAlive() && p.SceneObject.IsAlive();
        };
        host.Step();
        Assert.True(aliveAfterDestroyCall);
        Assert.False(so.IsAlive());
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" }, Probe.Journal);
    }

    [Fact]
    public void OnDestroy_runs_only_for_components_that_woke()
    {
        var so = new SceneObject("a");
        // Keeps the probe from waking, so its teardown must leave no entry in the journal, neither
        // OnDisable nor OnDestroy.
        so.SetActive(false);
        so.AddComponent<Probe>();
        Object.Destroy(so);
        host.Step();
        Assert.Empty(Probe.Journal);
        Assert.False(so.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_tears_down_children_first()
    {
        var parent = new SceneObject("p");
        parent.AddComponent<Probe>().Tag = "p";
        var child = new SceneObject("c", parent.Transform);
        child.AddComponent<Probe>().Tag = "c";
        host.Step();
        Probe.Journal.Clear();
        Object.Destroy(parent);
        host.Step();
        // Disabling runs from parent to child, but destroying runs from child to parent. Updates
        // are filtered out because the objects live through the frame in which they go.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" },
            Probe.Journal.Where(e => !e.EndsWith("Update")));
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void Timed_destroy_waits_for_scaled_time()
    {
        var so = new SceneObject("a");
        Object.Destroy(so, 0.5f);
        // The two runs bracket the delay: 0.4 s is short of 0.5 s, and 0.6 s in total is past it.
        host.RunFor(0.4f);
        Assert.True(so.IsAlive());
        host.RunFor(0.2f);
        Assert.False(so.IsAlive());
    }

    [Fact]
    public void Disabled_behaviour_is_not_updated_and_resumes_without_a_second_Start()
    {
        var so = new SceneObject("a");
        var p = so.AddComponent<Probe>();
        host.Step();
        p.Enabled = false;
        host.Step();
        p.Enabled = true;
        host.Step();
        // Setting Enabled calls OnDisable and OnEnable each time, while Start appears just once,
        // ahead of the first Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update" }, Probe.Journal);
    }

    [Fact]
    public void Scene_load_tears_down_all_but_the_persistent_set()
    {
        SceneManager.Register(0, "Home", _ => new SceneObject("home-root"));
        SceneManager.Register(1, "Play", _ => new SceneObject("play-root"));
        host.LoadScene(0);
        var keeper = new SceneObject("keeper");
        Object.DontDestroyOnLoad(keeper);
        var loose = new SceneObject("loose");
        SceneManager.LoadScene(1);
        // LoadScene only files a request; the old scene stands until the next step.
        Assert.True(loose.IsAlive());
        host.Step();
        Assert.False(loose.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_behaviour_destroyed_while_its_scene_loads_never_starts()
    {
        SceneManager.Register(1, "Play", _ =>
        {
            var parent = new SceneObject("duplicate");
            new SceneObject("child", parent.Transform).AddComponent<Probe>();
            parent.AddComponent<Probe>();
            // Both probes woke as they were added, since the objects are active, but they go
            // before a frame can start them. Having woken, both still owe an OnDestroy, hence the
            // count of two below.
            Object.Destroy(parent);
        });
        SceneManager.LoadScene(1);
        host.Step();
        host.Step();
        Assert.DoesNotContain(Probe.Journal, e => e.EndsWith("Start") || e.EndsWith("Update"));
        Assert.Equal(2, Probe.Journal.Count(e => e.EndsWith("OnDestroy")));
    }

    [Fact]
    public void Async_scene_load_is_done_on_a_later_frame()
    {
        SceneManager.Register(1, "Play", _ => new SceneObject("play-root"));
        AsyncOperation? op = null;
        // Starts as true so that the test fails if the frame-end handler never reads the real
        // value.
        bool doneInRequestFrame = true;
        var probe = new SceneObject("loader").AddComponent<Probe>();
        probe.OnUpdateDo = p =>
        {
            // Update runs again on the second frame, and a new request there would replace the
            // operation under test.
            if (op != null) return;
            op = SceneManager.LoadSceneAsync(1);
        };
        // The probe's Update has set op by the end of frame 1, so it can be read here without a
        // null check.
        host.FrameEnded += () => { if (host.FrameCount == 1) doneInRequestFrame = op!.IsDone; };
        host.Step();
        Assert.False(doneInRequestFrame);
        host.Step();
        Assert.True(op!.IsDone);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Behaviours_that_override_nothing_are_kept_off_the_update_list()
    {
        new SceneObject("a").AddComponent<Silent>();
        new SceneObject("b").AddComponent<Probe>();
        host.Step();
        // Only the Probe may be counted, as Silent overrides no callback.
        Assert.Equal(1, host.World.UpdateCount);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    public void A_callback_that_throws_while_a_scene_is_built_stops_that_component_only(string callback)
    {
        Probe? bad = null;
        SceneManager.Register(1, "Play", _ =>
        {
            var broken = new SceneObject("Broken");
            // The object sleeps while its callbacks are set; on an active one, Awake would run
            // inside AddComponent, before the throwing delegate is in place.
            broken.SetActive(false);
            bad = broken.AddComponent<Probe>();
            bad.Tag = "bad";
            if (callback == "Awake") bad.OnAwakeDo = _ => throw new InvalidOperationException("no theme");
            else bad.OnEnableDo = _ => throw new InvalidOperationException("no theme");
            // Activation goes on after the throw: a child of the broken object and a later object wake.
            new SceneObject("child", broken.Transform).AddComponent<Probe>().Tag = "child";
            // Wakes the broken probe and then its child. The exception must end up in the log and
            // not leave this call, or the object after it would never be built.
            broken.SetActive(true);
            new SceneObject("after").AddComponent<Probe>().Tag = "after";
        });
        host.LoadScene(1);
        host.Step(2);

        Assert.Contains("child.Update", Probe.Journal);
        Assert.Contains("after.Update", Probe.Journal);
        Assert.DoesNotContain(Probe.Journal, e => e is "bad.Start" or "bad.Update");
        Assert.True(host.Log.Contains($"Broken Probe.{callback}: System.InvalidOperationException: no theme", LogLevel.Error));
        // The throwing component is switched off, which is how it stays out of Start and Update.
        Assert.False(bad!.Enabled);
    }
}
