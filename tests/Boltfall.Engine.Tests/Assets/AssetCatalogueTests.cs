/*
 * Drives an AssetCatalogue over a small throw-away content directory and checks when assets are
 * read, shared, held and let go. The constructor writes three SVGs, a text file and a manifest in
 * which asset 1 carries both labels, so that two label loads overlap on it. Each test builds its
 * catalogue from that fixture, runs loads through the headless host's loop, then looks at
 * IsLoaded, Get, the progress reports or the error. The manifest has to be on disk before
 * Catalogue() is called, because that call parses it.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;

namespace Boltfall.Engine.Tests.Assets;

public sealed class AssetCatalogueTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly HeadlessHost _host = new();

    public AssetCatalogueTests()
    {
        // The tests count on this layout: Menu covers keys 1 and 2, InGame covers keys 1 and 3,
        // and key 4 has no label, so only a direct load reaches it.
        _content
            .WriteSvg("art/shared.svg")
            .WriteSvg("art/menu.svg")
            .WriteSvg("art/board.svg")
            .Write("strings/hello.txt", "hello")
            .WriteManifest(
                """{ "address": "art/shared.svg", "kind": "sprite", "key": 1, "labels": ["Menu", "InGame"] }""",
                """{ "address": "art/menu.svg", "kind": "texture", "key": 2, "labels": ["Menu"] }""",
                """{ "address": "art/board.svg", "kind": "texture", "key": 3, "labels": ["InGame"] }""",
                """{ "address": "strings/hello.txt", "kind": "text", "key": 4 }""");
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Label_progress_rises_to_one_once_per_asset()
    {
        var catalogue = _content.Catalogue();
        var reports = new List<float>();

        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("Menu", new ListProgress(reports)));

        // Menu has two assets, so each one that finishes adds a half: 1/2, then 2/2. Comparing the
        // whole list also rules out a leading 0 or a repeated 1.
        Assert.Equal([0.5f, 1f], reports);
        Assert.True(catalogue.IsLoaded(catalogue.Locate(1)));
        Assert.True(catalogue.IsLoaded(catalogue.Locate(2)));
        Assert.False(catalogue.IsLoaded(catalogue.Locate(3)));
    }

    /// <summary>
    /// Read as the loop's background work, a label's files are done before the headless host's next frame, and the
    /// label's wait for them takes no hop through the thread pool: its load ends in that frame however long the reads took.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(60f)]
    public void A_label_read_as_the_loops_background_work_is_ready_in_the_next_frame_however_slow_its_reads(float rasterScale)
    {
        var catalogue = _content.Catalogue(background: _host.Loop.Background);
        catalogue.RasterScale = rasterScale;
        var reports = new List<float>();

        var load = _host.Loop.Enter(() => catalogue.LoadLabelAsync("Menu", new ListProgress(reports)));
        var frames = _host.RunUntil(() => load.IsCompleted, 5, "the label to load");

        Assert.Equal(1, frames);
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal([0.5f, 1f], reports);
        // WriteSvg draws 20 units wide by default, so the width must be 20 at scale 1 and 20 * 60
        // = 1200 at scale 60. The second row is the slow one, yet its frame count above has to be
        // the same.
        Assert.Equal(20 * (int)rasterScale, catalogue.Get<Texture>(2).Width);
    }

    [Fact]
    public void An_asset_another_label_holds_is_not_read_again()
    {
        var catalogue = _content.Catalogue();
        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("Menu"));
        var shared = catalogue.Get<Sprite>(1);
        // With the file gone a second read of key 1 would fail, so the InGame load can succeed
        // only by reusing the sprite that Menu already holds.
        File.Delete(_content.PathOf("art/shared.svg"));

        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("InGame"));

        Assert.Same(shared, catalogue.Get<Sprite>(1));
    }

    [Fact]
    public void Overlapping_label_loads_share_one_read()
    {
        var catalogue = _content.Catalogue();

        Sprite? fromMenu = null, fromInGame = null;
        // Both loads are started before Pump is called, so neither label can count on the other
        // having finished. Each lambda takes the sprite right after its own await, which gives one
        // reference per label to compare.
        var menu = LoopRunner.Start(_host, async () => { await catalogue.LoadLabelAsync("Menu"); return fromMenu = catalogue.Get<Sprite>(1); });
        var inGame = LoopRunner.Start(_host, async () => { await catalogue.LoadLabelAsync("InGame"); return fromInGame = catalogue.Get<Sprite>(1); });
        LoopRunner.Pump(_host, Task.WhenAll(menu, inGame));

        Assert.NotNull(fromMenu);
        Assert.Same(fromMenu, fromInGame);
    }

    [Fact]
    public void A_shared_asset_stays_until_the_last_label_lets_go()
    {
        var catalogue = _content.Catalogue();
        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("Menu"));
        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("InGame"));

        // At this point key 1 has two holders, while keys 2 and 3 have one each. Letting Menu go
        // leaves key 1 with InGame and key 2 with nobody, so only key 2 may unload.
        catalogue.ReleaseLabel("Menu");

        Assert.NotNull(catalogue.Get<Sprite>(1));
        Assert.NotNull(catalogue.Get<Texture>(3));
        Assert.False(catalogue.IsLoaded(catalogue.Locate(2)));

        catalogue.ReleaseLabel("InGame");

        Assert.False(catalogue.IsLoaded(catalogue.Locate(1)));
        Assert.False(catalogue.IsLoaded(catalogue.Locate(3)));
    }

    [Fact]
    public void A_single_load_holds_an_asset_past_its_label()
    {
        var catalogue = _content.Catalogue();
        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("Menu"));
        // The asset is already loaded, but the direct load still counts as a holder of its own.
        // Key 1 therefore needs both ReleaseLabel and the matching Release(1) before it unloads.
        LoopRunner.Run(_host, () => catalogue.LoadAsync<Sprite>(1));

        catalogue.ReleaseLabel("Menu");
        Assert.True(catalogue.IsLoaded(catalogue.Locate(1)));

        catalogue.Release(1);
        Assert.False(catalogue.IsLoaded(catalogue.Locate(1)));
    }

    [Fact]
    public void Releasing_frees_the_renderers_copy()
    {
        var catalogue = _content.Catalogue();
        var texture = LoopRunner.Run(_host, () => catalogue.LoadAsync<Texture>(2));
        // The probe takes the place of the object a renderer attaches to the texture. Release must
        // dispose it and also clear GpuHandle, so that nobody finds a disposed handle on the
        // texture afterwards.
        var gpuCopy = new DisposalProbe();
        texture.GpuHandle = gpuCopy;

        catalogue.Release(2);

        Assert.True(gpuCopy.Disposed);
        Assert.Null(texture.GpuHandle);
    }

    [Fact]
    public void A_failed_label_load_holds_nothing()
    {
        // Key 1 of the same label is still readable, so the load has one asset that can succeed
        // and one that fails. The good one must not stay held once the label as a whole has
        // failed.
        File.Delete(_content.PathOf("art/board.svg"));
        var catalogue = _content.Catalogue();

        var error = Assert.Throws<ContentLoadException>(() => LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("InGame")));

        Assert.Equal(_content.PathOf("art/board.svg"), error.FilePath);
        Assert.False(catalogue.IsLoaded(catalogue.Locate(1)));
        // Restoring the file and loading through the same catalogue shows that the failed attempt
        // is not remembered.
        _content.WriteSvg("art/board.svg");
        LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("InGame"));
        Assert.True(catalogue.IsLoaded(catalogue.Locate(3)));
    }

    [Fact]
    public void A_cancelled_load_holds_nothing()
    {
        var catalogue = _content.Catalogue();
        using var cancellation = new CancellationTokenSource();
        cancellation.Cancel();

        // ThrowsAny is needed because a cancelled task surfaces as TaskCanceledException, a
        // subclass that Assert.Throws would reject.
        Assert.ThrowsAny<OperationCanceledException>(() =>
            LoopRunner.Run(_host, () => catalogue.LoadLabelAsync("Menu", cancellation: cancellation.Token)));

        // Pumping for 50 ms gives a read that had started anyway the time to finish, so a late
        // result that stored the asset would show up in the next check.
        LoopRunner.Pump(_host, Task.Delay(50));
        Assert.False(catalogue.IsLoaded(catalogue.Locate(1)));
    }

    [Fact]
    public void Awaiting_a_load_on_the_loop_resumes_on_the_loop()
    {
        var catalogue = _content.Catalogue();
        var loopThread = Environment.CurrentManagedThreadId;

        var (thread, context) = LoopRunner.Run(_host, async () =>
        {
            // A label load and a single load are awaited in turn, so the thread and context
            // returned below cover both ways in.
            await catalogue.LoadLabelAsync("InGame");
            await catalogue.LoadAsync<string>(4);
            return (Environment.CurrentManagedThreadId, SynchronizationContext.Current);
        });

        Assert.Equal(loopThread, thread);
        Assert.Same(_host.Loop.Scheduler.Context, context);
    }

    [Theory]
    [InlineData("unknown key", "Asset key 99 is not in the asset manifest.")]
    [InlineData("not loaded", "Asset 2 (art/menu.svg) is not loaded.")]
    [InlineData("other type", "Asset 4 (strings/hello.txt) is a String, not a Texture.")]
    public void Get_names_the_key_it_cannot_hand_out(string situation, string expected)
    {
        var catalogue = _content.Catalogue();
        // Key 4 is a string, so asking for it as a Texture gets past the not-loaded check and
        // reaches the type check. The other two situations do not depend on this load.
        LoopRunner.Run(_host, () => catalogue.LoadAsync<string>(4));

        var error = Assert.ThrowsAny<Exception>(() => situation switch
        {
            "unknown key" => catalogue.Get<Texture>(99),
            "not loaded" => catalogue.Get<Texture>(2),
            _ => catalogue.Get<Texture>(4),
        });

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void An_unknown_label_is_an_error()
    {
        var catalogue = _content.Catalogue();

        // The catalogue throws for a label it does not know, whereas the manifest's own WithLabel
        // returns an empty list.
        var error = Assert.Throws<KeyNotFoundException>(() => catalogue.LocationsOf("Menus"));

        Assert.Contains("'Menus'", error.Message);
    }

    /// <summary>
    /// Adds the value inside the call to Report. The library's Progress&lt;T&gt; would post it to a
    /// context or the thread pool, so reports could arrive after the load had ended or out of
    /// order.
    /// </summary>
    private sealed class ListProgress(List<float> reports) : IProgress<float>
    {
        public void Report(float value) => reports.Add(value);
    }

    private sealed class DisposalProbe : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
