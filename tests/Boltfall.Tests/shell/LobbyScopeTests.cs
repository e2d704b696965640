/*
 * Checks how LobbySceneLifetimeScope brings up the lobby: it builds a child scope for each feature
 * component on its node and only then shows the UI root. The Lobby helper assembles the nodes and
 * wakes the scope, after which the tests step single frames and look at the root. Feature hands
 * out an Installer, which registers a Starter; these write "built" and "started" into one journal,
 * so the order across features can be compared.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Scopes;
using Boltfall.Testing;
using Microsoft.Extensions.DependencyInjection;
using Serilog.Events;

namespace Boltfall.Tests.shell;

public sealed class LobbyScopeTests
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _journal = [];

    public LobbyScopeTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost(_log.Logger);
        GameServices.Attach(new RunServices { Log = _log.Logger, Loop = _host.Loop });
    }

    [Fact]
    public void With_no_feature_the_lobby_shows_one_frame_after_its_entry_point_starts()
    {
        var (root, scope) = Lobby();

        // The root must still be hidden after the first frame, in which the entry point starts,
        // and visible after the second.
        _host.RunFrames(1);
        Assert.False(root.ActiveSelf, "shown in the frame the entry point started");
        _host.RunFrames(1);

        Assert.True(root.ActiveSelf);
        Assert.NotNull(scope.Scope.Resolve<LobbyPopupQueue>().Validator);
    }

    /// <summary>
    /// The journal alternates built and started, so the first feature is fully started before the
    /// second is built; building all and then starting all would give another order.
    /// </summary>
    [Fact]
    public void Two_features_get_their_child_scopes_in_component_order_before_the_lobby_shows()
    {
        var (root, _) = Lobby(new Feature("[LTS] StarCollection", _journal), new Feature("[LTS] PetShop", _journal));
        Assert.False(root.ActiveSelf);

        _host.RunFrames(2);

        Assert.Equal(["built [LTS] StarCollection", "started [LTS] StarCollection", "built [LTS] PetShop", "started [LTS] PetShop"], _journal);
        Assert.True(root.ActiveSelf);
    }

    /// <summary>
    /// The broken feature comes first, so the pet shop entries prove that the scope carried on
    /// after the failure.
    /// </summary>
    [Fact]
    public void A_feature_whose_scope_fails_is_logged_and_skipped_and_the_lobby_still_shows()
    {
        var (root, _) = Lobby(new Feature("[LTS] Broken", _journal, fails: true), new Feature("[LTS] PetShop", _journal));

        _host.RunFrames(2);

        Assert.True(root.ActiveSelf);
        Assert.Equal(["built [LTS] PetShop", "started [LTS] PetShop"], _journal);
        Assert.Contains(_log.At(LogEventLevel.Error), static e => e.RenderMessage().Contains("Feature", StringComparison.Ordinal));
    }

    /// <summary>A lobby scope over an inactive UI root, with the features on its own node; the scope wakes at once.</summary>
    private (Node Root, LobbySceneLifetimeScope Scope) Lobby(params Component[] features)
    {
        var scene = _host.Loop.Scenes.Persistent;
        var root = scene.CreateNode("Lobby UI");
        root.SetActive(false);
        var holder = scene.CreateNode("LobbySceneLifetimeScope");
        // The holder stays inactive while components are added, so the scope wakes only at
        // SetActive(true), when the features are already in place for it to find.
        holder.SetActive(false);
        foreach (var feature in features)
        {
            holder.AddComponent(feature);
        }
        var scope = holder.AddComponent(new LobbySceneLifetimeScope(root));
        holder.SetActive(true);
        return (root, scope);
    }

    private sealed class Feature(string name, List<string> journal, bool fails = false) : Component, IContentsSerializer
    {
        /// <summary>
        /// Throws before an installer exists, so a failing feature leaves neither a "built" nor a
        /// "started" line in the journal.
        /// </summary>
        public ContentsContainerInfo GetInstallerInfo() =>
            fails ? throw new InvalidOperationException(name + " has no installer") : new ContentsContainerInfo(new Installer(name, journal), name);
    }

    private sealed class Installer(string name, List<string> journal) : IInstaller
    {
        public void Install(IServiceCollection services)
        {
            journal.Add("built " + name);
            // Registered under its own class and not as IStartable; the expected "started" lines
            // require the scope to start it all the same.
            services.AddSingleton(new Starter(name, journal));
        }
    }

    private sealed class Starter(string name, List<string> journal) : IStartable
    {
        public void Start() => journal.Add("started " + name);
    }
}
