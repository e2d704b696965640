/*
 * Checks when the engine calls component hooks and in what order, from scene load through update,
 * disabling and destruction to shutdown. Probe components write "label.hook" lines to a Journal,
 * and tests drive a HeadlessHost frame by frame and compare the lines. Hooks run inside RunFrames,
 * but some also run at once when a node is attached, enabled or disabled, so where a test clears
 * the journal matters. TwoProbeScene supplies a parent and child for the tests that load or unload
 * a scene.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Journal
    {
        public List<string> Entries { get; } = [];
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// A probe given no journal writes to one of its own, which keeps its lines out of the one
        /// under test.
        /// </summary>
        public Journal Journal { get; init; } = new();

        public string Label { get; init; } = "";

        /// <summary>
        /// Runs inside the update walk, letting a test change the tree or the loop in the middle of
        /// a frame.
        /// </summary>
        public Action? OnUpdateAction { get; set; }

        protected internal override void OnCreate() => Journal.Entries.Add($"{Label}.create");

        protected internal override void OnEnable() => Journal.Entries.Add($"{Label}.enable");

        protected internal override void OnStart() => Journal.Entries.Add($"{Label}.start");

        protected internal override void OnUpdate()
        {
            Journal.Entries.Add($"{Label}.update");
            OnUpdateAction?.Invoke();
        }

        protected internal override void OnLateUpdate() => Journal.Entries.Add($"{Label}.late");

        protected internal override void OnDisable() => Journal.Entries.Add($"{Label}.disable");

        protected internal override void OnDestroy() => Journal.Entries.Add($"{Label}.destroy");
    }

    private sealed class TwoProbeScene(Journal journal) : SceneDefinition
    {
        public override string Name => "Two";

        protected override void Build(Scene scene)
        {
            var a = scene.CreateNode("a");
            a.AddComponent(new Probe { Journal = journal, Label = "a" });
            var b = a.CreateChild("b");
            b.AddComponent(new Probe { Journal = journal, Label = "b" });
            // Marks the end of Build, so a hook that ran during the build would show up before it.
            journal.Entries.Add("built");
        }
    }

    [Fact]
    public void Scene_load_wakes_every_node_after_the_build_and_starts_them_before_the_first_update()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        host.Loop.Scenes.Register(new TwoProbeScene(journal));
        host.Await(() => host.Loop.Scenes.LoadAsync("Two"));
        host.RunFrames(1);

        // Loading may itself run frames, so later updates can follow; only the first eleven lines
        // are compared. The parent is created and enabled before its child is created, and both
        // are awake before either starts.
        Assert.Equal(
            ["built", "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late"],
            journal.Entries.Take(11));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_but_answers_at_once()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var scene = host.Loop.Scenes.Persistent;
        var victim = scene.CreateNode("victim");
        var child = victim.CreateChild("child");
        var probe = child.AddComponent(new Probe { Journal = journal, Label = "child" });
        // Has a journal of its own, so that the one checked below holds only the child's lines.
        var killer = scene.CreateNode("killer").AddComponent(new Probe { Journal = new Journal(), Label = "killer" });
        host.RunFrames(1);
        journal.Entries.Clear();
        var destroyedAtOnce = false;
        killer.OnUpdateAction = () =>
        {
            victim.Destroy();
            // Asked inside the same update, before the frame's end: the child and its component
            // already count as destroyed although only the parent was named.
            destroyedAtOnce = child.IsDestroyed && probe.IsDestroyed;
            // Clears itself so that the node is destroyed from one update only.
            killer.OnUpdateAction = null;
        };

        host.RunFrames(1);

        Assert.True(destroyedAtOnce);
        // Once destroyed it gets no further hooks but its teardown, at the end of the frame.
        Assert.DoesNotContain("child.late", journal.Entries);
        // The child may have updated before the killer did in this frame, so updates are left out.
        // What remains must be the teardown alone, disable before destroy.
        Assert.Equal(["child.disable", "child.destroy"], journal.Entries.Where(e => !e.EndsWith(".update", StringComparison.Ordinal)));
        Assert.DoesNotContain(scene.Roots, r => r.Name == "victim");
        Assert.Null(child.Scene);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_create_or_start_again()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var parent = host.Loop.Scenes.Persistent.CreateNode("p");
        parent.CreateChild("c").AddComponent(new Probe { Journal = journal, Label = "c" });
        host.RunFrames(1);

        parent.SetActive(false);
        host.RunFrames(1);
        parent.SetActive(true);
        host.RunFrames(1);

        // Of the three frames the middle one runs with the parent inactive, so there are two
        // updates. Enabling happens twice, at first and on return, while create and start stay at
        // one.
        Assert.Equal(1, journal.Entries.Count(e => e == "c.create"));
        Assert.Equal(1, journal.Entries.Count(e => e == "c.start"));
        Assert.Equal(2, journal.Entries.Count(e => e == "c.enable"));
        Assert.Equal(1, journal.Entries.Count(e => e == "c.disable"));
        Assert.Equal(2, journal.Entries.Count(e => e == "c.update"));
    }

    [Fact]
    public void A_node_built_outside_a_scene_stays_dormant_until_attached()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var root = new Node("template");
        root.AddComponent(new Probe { Journal = journal, Label = "root" });
        root.CreateChild("part").AddComponent(new Probe { Journal = journal, Label = "part" });
        host.RunFrames(2);
        // Frames have passed, but a node that belongs to no scene is not reached by the loop.
        Assert.Empty(journal.Entries);

        root.MoveToScene(host.Loop.Scenes.Persistent);

        // Attaching wakes the tree at once, parent before child. There is no start line because no
        // frame has run since.
        Assert.Equal(["root.create", "root.enable", "part.create", "part.enable"], journal.Entries);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_one_hook_does_not_stop_the_frame()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var scene = host.Loop.Scenes.Persistent;
        // Added first, so that its exception comes ahead of the good probe's update.
        scene.CreateNode("bad").AddComponent<Thrower>();
        scene.CreateNode("good").AddComponent(new Probe { Journal = journal, Label = "good" });

        host.RunFrames(2);

        // Two updates show that the exception stopped neither its own frame nor the next one.
        Assert.Equal(2, journal.Entries.Count(e => e == "good.update"));
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_nodes_but_not_persistent_ones()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        host.Loop.Scenes.Register(new TwoProbeScene(journal));
        var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Two"));
        var survivor = scene.CreateNode("survivor");
        // Takes the node out of the loaded scene, so the unload below no longer covers it.
        host.Loop.Scenes.MakePersistent(survivor);

        host.Await(() => host.Loop.Scenes.UnloadAsync(scene));

        Assert.Contains("a.destroy", journal.Entries);
        Assert.Contains("b.destroy", journal.Entries);
        Assert.False(survivor.IsDestroyed);
        Assert.True(survivor.ActiveInHierarchy);
        // The persistent scene still holds the survivor but is not counted among the loaded ones.
        Assert.Empty(host.Loop.Scenes.Loaded);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its parent")]
    [InlineData("its scene's unload")]
    [InlineData("itself, never woken")]
    public void A_destroyed_node_says_so_once_whatever_destroyed_it(string by)
    {
        var host = new HeadlessHost();
        host.Loop.Scenes.Register(new TwoProbeScene(new Journal()));
        var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Two"));
        // The last case hangs the node under a parent that belongs to no scene, so none of it has
        // woken; the event must be raised there too.
        var parent = by == "itself, never woken" ? new Node("dormant") : scene.CreateNode("parent");
        var node = parent.CreateChild("node");
        var heard = new List<(Node Node, bool IsDestroyed)>();
        // Notes the flag at the moment of the event, which shows that the node already reports
        // itself destroyed when listeners hear of it.
        node.Destroyed += destroyed => heard.Add((destroyed, destroyed.IsDestroyed));

        switch (by)
        {
            case "its parent":
                parent.Destroy();
                break;
            case "its scene's unload":
                host.Await(() => host.Loop.Scenes.UnloadAsync(scene));
                break;
            // Serves both cases where the node itself is destroyed, awake or dormant.
            default:
                node.Destroy();
                break;
        }
        // A repeated Destroy must stay silent, and the two frames after it give a deferred second
        // event time to appear.
        node.Destroy();
        host.RunFrames(2);

        Assert.Equal([(node, true)], heard);
    }

    [Fact]
    public void Load_progress_rises_to_one_and_the_first_loaded_scene_becomes_active()
    {
        var host = new HeadlessHost();
        host.Loop.Scenes.Register(new TwoProbeScene(new Journal()));
        var reports = new List<float>();
        var progress = new SyncProgress(reports.Add);

        var scene = host.Await(() => host.Loop.Scenes.LoadAsync("Two", progress));

        Assert.Equal(1f, reports[^1]);
        // Equal to its own sorted copy means the values never fall; repeats such as 0.5, 0.5 are
        // allowed.
        Assert.Equal(reports.OrderBy(r => r), reports);
        Assert.Same(scene, host.Loop.Scenes.ActiveScene);
    }

    /// <summary>
    /// Reports on the spot. The library's Progress posts its callbacks, so they could arrive late
    /// or out of order and spoil the list.
    /// </summary>
    private sealed class SyncProgress(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }

    [Fact]
    public void Components_switched_off_and_on_mid_frame_leave_every_other_one_updating_once_in_order()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        // Creates a, b, c and d in that order, which is also the order they update in at first.
        var probes = "abcd".Select(label => host.Loop.Scenes.Persistent.CreateNode(label.ToString())
            .AddComponent(new Probe { Journal = journal, Label = label.ToString() })).ToArray();
        host.RunFrames(1);
        // Pausing walks every live component from inside the update walk, with b's slot just emptied.
        probes[0].OnUpdateAction = () =>
        {
            // Disabled before its turn in this walk, so b writes its disable line and gets no
            // update in this frame.
            probes[1].Enabled = false;
            host.Loop.SetPaused(true);
            host.Loop.SetPaused(false);
        };
        journal.Entries.Clear();

        host.RunFrames(1);
        // Left in place, the action would switch b off again in the next frame.
        probes[0].OnUpdateAction = null;
        // Writes b.enable at once, before the frame. Coming back puts b last in the walk, so that
        // frame runs a, c, d, b.
        probes[1].Enabled = true;
        host.RunFrames(1);
        probes[2].Enabled = false;
        host.RunFrames(1);

        // Reads as three frames: a, c, d with b dropping out; then a, c, d, b; then a, d, b once c
        // is off. None of them updates a component twice or skips a live one.
        Assert.Equal(
            ["a.update", "b.disable", "c.update", "d.update", "b.enable", "a.update", "c.update", "d.update", "b.update", "c.disable", "a.update", "d.update", "b.update"],
            journal.Entries.Where(e => !e.EndsWith(".late", StringComparison.Ordinal)));
    }

    [Fact]
    public void Shutdown_sends_quit_then_destroys_persistent_nodes_with_their_hooks()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        host.Loop.Scenes.Persistent.CreateNode("keeper").AddComponent(new QuitProbe(journal));
        host.RunFrames(1);

        host.Loop.Shutdown();

        // No frame runs after Shutdown, so both hooks must have been called before it returned.
        Assert.Equal(["quit", "destroy"], journal.Entries);
        Assert.Empty(host.Loop.Scenes.Persistent.Roots);
    }

    /// <summary>
    /// Records only these two hooks, so the whole journal can be compared without filtering.
    /// </summary>
    private sealed class QuitProbe(Journal journal) : Component
    {
        protected internal override void OnQuit() => journal.Entries.Add("quit");

        protected internal override void OnDestroy() => journal.Entries.Add("destroy");
    }
}
