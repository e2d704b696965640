/*
 * Checks that TemplateCatalogue builds a node tree from a registered factory, wakes it only once
 * complete, and attaches it to a parent or to the scene's roots. The constructor registers one box
 * template that most tests instantiate into the host's persistent scene. Its LidFinder searches
 * for a Lid when it wakes, so a wake that came too early shows up as a missing lid. Other tests
 * cover unknown keys, taken keys and a factory that throws.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Assets;

public sealed class TemplateCatalogueTests
{
    private const int BoxKey = 2000001;

    private readonly HeadlessHost _host = new();
    private readonly TemplateCatalogue _templates = new();
    private bool _finderWokeDuringBuild;

    public TemplateCatalogueTests()
    {
        // The lid comes after the component that looks for it, as factories often add children last.
        _templates.Register(BoxKey, "Object_Box_Template", box =>
        {
            var finder = box.AddComponent<LidFinder>();
            box.CreateChild("Body");
            box.CreateChild("Lid").AddComponent<Lid>();
            // Read on the factory's last line, when the tree is complete but the catalogue has not
            // yet taken it back.
            _finderWokeDuringBuild = finder.Created;
        });
    }

    private Scene Scene => _host.Loop.Scenes.Persistent;

    [Fact]
    public void Components_wake_after_the_whole_tree_is_built()
    {
        var box = _templates.Instantiate(BoxKey, null, Scene);

        var finder = box.GetComponent<LidFinder>()!;
        Assert.False(_finderWokeDuringBuild);
        Assert.True(finder.Created);
        // Had the finder woken when it was added, the lid would not have existed yet and
        // FoundOnCreate would be null.
        Assert.Same(box.Find("Lid")!.GetComponent<Lid>(), finder.FoundOnCreate);
    }

    [Fact]
    public void An_instance_is_named_as_the_template_and_attached_where_asked()
    {
        var shelf = Scene.CreateNode("Shelf");

        var first = _templates.Instantiate(BoxKey, shelf, Scene);
        var second = _templates.Instantiate(BoxKey, null, Scene);

        Assert.Equal("Object_Box_Template", first.Name);
        Assert.Same(shelf, first.Parent);
        Assert.Null(second.Parent);
        // With a null parent the instance becomes a root of the given scene.
        Assert.Contains(second, Scene.Roots);
        // The factory runs anew for each instance, so the two boxes share no child nodes.
        Assert.NotSame(first.Find("Lid"), second.Find("Lid"));
        Assert.True(first.ActiveInHierarchy && second.ActiveInHierarchy);
    }

    [Fact]
    public void An_unknown_key_is_named()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => _templates.Instantiate(42, null, Scene));

        Assert.Equal("Template key 42 is not registered.", error.Message);
        Assert.False(_templates.Has(42));
    }

    [Fact]
    public void A_taken_key_cannot_be_registered_again()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _templates.Register(BoxKey, "Other", _ => { }));

        Assert.Contains($"{BoxKey}", error.Message);
        Assert.Contains("Object_Box_Template", error.Message);
    }

    [Fact]
    public void A_failing_factory_leaves_nothing_in_the_scene()
    {
        // Captured from inside the factory, because the failed tree cannot be reached through the
        // scene afterwards.
        Lid? lid = null;
        _templates.Register(7, "Broken", node =>
        {
            lid = node.AddComponent<Lid>();
            throw new InvalidOperationException("no sprite");
        });
        var roots = Scene.Roots.Count;

        var error = Assert.Throws<InvalidOperationException>(() => _templates.Instantiate(7, null, Scene));

        // The factory throws the same exception type, so it is the message, with key and name,
        // that shows the catalogue reported the failure.
        Assert.Contains("Template 7 ('Broken')", error.Message);
        Assert.Equal(roots, Scene.Roots.Count);
        // The lid was added before the throw, yet its OnCreate must not have run.
        Assert.False(lid!.Created);
    }

    /// <summary>Remembers whether its node woke it.</summary>
    private class Probe : Component
    {
        public bool Created { get; private set; }

        protected internal override void OnCreate() => Created = true;
    }

    private sealed class Lid : Probe;

    private sealed class LidFinder : Probe
    {
        public Lid? FoundOnCreate { get; private set; }

        protected internal override void OnCreate()
        {
            // Without the base call Created would stay false and the wake tests would fail.
            base.OnCreate();
            FoundOnCreate = Node.GetComponentInChildren<Lid>();
        }
    }
}
