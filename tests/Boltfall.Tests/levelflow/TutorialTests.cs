/*
 * Checks the tutorial in two halves. Most tests run the real presenter and model against FakeView:
 * Play attaches them to a real level before its start is announced, then taps and retries drive
 * the presenter through the game's events and the test reads what the view was told. The finger
 * and marker tests run the real TutorialView on a bare headless host with no presenter. The last
 * test checks that the lifetime scope starts and ends the presenter's listening. In the level
 * tests the order matters: a presenter made after the start event would miss it and show nothing.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Scenes;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Microsoft.Xna.Framework;
using Serilog.Events;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// The tutorial's presenter on the real level scene, watched through a view of the tests' own, and the scene's own
/// view: the finger's motion and the markers' sparkles.
/// </summary>
public sealed class TutorialTests
{
    /// <summary>Keeps what the presenter shows: where the finger is, whether it moves, and the live marks by screw.</summary>
    private sealed class FakeView : ITutorialView
    {
        private object? _last;

        public Vector3? Finger { get; private set; }

        public Vector3? Moving { get; private set; }

        /// <summary>
        /// Keyed by the handle given out at the spawn, not by screw, so two marks on one screw
        /// would count as two.
        /// </summary>
        public Dictionary<object, Transform> Marks { get; } = [];

        /// <summary>
        /// Counts the calls that show, hide, spawn or destroy, even those that change nothing, so
        /// an equal count before and after proves that the presenter left the view alone.
        /// </summary>
        public int Calls { get; private set; }

        /// <summary>
        /// Sorted, so the expected lists do not depend on the order in which the marks were
        /// spawned.
        /// </summary>
        public IEnumerable<int> MarkedGuids => Marks.Values.Select(t => t.Node.GetComponent<IScrew>()!.Data.Guid).Order();

        public void ShowCTAFinger(Vector3 position) => (Finger, Calls) = (position, Calls + 1);

        public void HideCTAFinger() => (Finger, Calls) = (null, Calls + 1);

        public void PlayFingerAnimation(Vector3 targetPosition) => (Moving, Calls) = (targetPosition, Calls + 1);

        public void StopFingerAnimation() => (Moving, Calls) = (null, Calls + 1);

        public void SpawnParticleAtScrew(Transform screwTransform)
        {
            // A fresh object serves as the mark's identity: the presenter fetches it through
            // GetLastSpawnedParticle after the spawn and hands it back to DestroyParticle.
            _last = new object();
            Marks[_last] = screwTransform;
            Calls++;
        }

        public object? GetLastSpawnedParticle() => _last;

        public void DestroyParticle(object? particleObject)
        {
            // A null handle makes the dictionary throw and so fails the test, while an unknown one
            // removes nothing but is still counted.
            Marks.Remove(particleObject!);
            Calls++;
        }
    }

    /// <summary>A level at the player's level, with a presenter of the fake view listening before its start is announced.</summary>
    private static (LevelBed Bed, FakeView View, TutorialPresenter Presenter) Play(LevelFixture level, int at)
    {
        var bed = LevelBed.Playing(level.Text, level: at);
        // Touch still being off stands for a start not yet announced. Without this check a late
        // presenter would look like one that shows nothing.
        Assert.False(bed.TouchOn, "the level's start was announced before the test's presenter listened");
        var view = new FakeView();
        var presenter = new TutorialPresenter(view, new TutorialModel(), bed.Log.Logger);
        // The start event comes during this run, so the presenter has reacted by the time the
        // tuple is returned.
        bed.RunUntilPlayable();
        return (bed, view, presenter);
    }

    private static void Retry(LevelBed bed)
    {
        // The retry runs inside the host's loop, as game code would. The returned true only
        // satisfies the delegate's type.
        bed.Host.Loop.Enter(() =>
        {
            LevelRetry.Run();
            return true;
        });
        bed.RunUntilPlayable();
    }

    [Fact]
    public void Level_1_points_the_moving_finger_at_the_first_screw_and_any_tap_even_a_refused_one_takes_it_away_for_good()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 1);
        // Usings are disposed in reverse order, so the presenter goes before the level it listens
        // to.
        using var _ = bed;
        using var __ = presenter;
        var first = bed.Board.StayScrews[0].Transform.Position;

        Assert.Equal((first, first), (view.Finger, view.Moving));
        bed.TapScrew(1); // under the orange plate: the move rules refuse it
        // All nine screws still stand, which proves that the tap was refused and yet took the
        // finger away.
        Assert.Equal(9, bed.Board.StayScrews.Count);
        Assert.Equal((null, null), (view.Finger, view.Moving));
        // Screw 7 can be taken, so this second tap is a real move, and the unchanged count shows
        // that the presenter does not even repeat the hiding.
        var calls = view.Calls;
        bed.TapScrew(7);

        Assert.Equal(calls, view.Calls);
        Assert.Empty(view.Marks);
    }

    [Fact]
    public void A_retried_level_1_points_again_and_its_next_tap_takes_the_finger_away_again()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 1);
        using var _ = bed;
        using var __ = presenter;
        bed.TapScrew(7);

        Retry(bed);
        // The position is read from the board as it stands after the retry, not from the screw
        // pointed at before it.
        Assert.Equal(bed.Board.StayScrews[0].Transform.Position, view.Finger);
        bed.TapScrew(8);

        Assert.Null(view.Finger);
    }

    [Fact]
    public void Level_2_marks_the_front_box_s_three_screws_another_colour_s_tap_takes_the_finger_and_each_marked_tap_its_mark()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 2);
        using var _ = bed;
        using var __ = presenter;

        Assert.Equal([1, 2, 3], view.MarkedGuids);
        Assert.Equal(bed.Screw(1).Transform.Position, view.Finger);
        Assert.Equal(view.Finger, view.Moving);
        bed.TapScrew(4); // blue, into the stash
        Assert.Null(view.Finger);
        Assert.Equal([1, 2, 3], view.MarkedGuids);
        // Screw 7 is not of the front box's colour either, so the marks stay on 1, 2 and 3.
        bed.TapScrew(7);
        Assert.Equal([1, 2, 3], view.MarkedGuids);

        // The middle screw goes first, so a presenter that removed marks in spawn order would
        // leave 2 and 3 instead of 1 and 3.
        bed.TapScrew(2);
        Assert.Equal([1, 3], view.MarkedGuids);
        bed.TapScrew(1);
        bed.TapScrew(3);
        Assert.Empty(view.Marks);
    }

    [Fact]
    public void A_retried_level_2_marks_again_after_every_mark_was_tapped_and_its_taps_take_the_marks_again()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 2);
        using var _ = bed;
        using var __ = presenter;
        // Screw 7 takes the finger and the other three take their marks, so nothing is left on
        // show and whatever appears after the retry is new.
        foreach (var guid in new[] { 7, 1, 2, 3 })
        {
            bed.TapScrew(guid);
        }
        Assert.Empty(view.Marks);

        Retry(bed);
        Assert.Equal([1, 2, 3], view.MarkedGuids);
        Assert.NotNull(view.Finger);
        // This time the first tap is on a marked screw, so one tap takes both the finger and that
        // screw's mark.
        bed.TapScrew(3);

        Assert.Equal([1, 2], view.MarkedGuids);
        Assert.Null(view.Finger);
    }

    [Fact]
    public void A_retry_with_marks_left_takes_the_last_board_s_marks_away_before_marking_the_new_one()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 2);
        using var _ = bed;
        using var __ = presenter;

        Retry(bed);

        // Three and not six: the marks of the old board are gone. The next check ties the
        // remaining ones to screws of the new board, since three stale marks would also give this
        // count.
        Assert.Equal(3, view.Marks.Count);
        Assert.All(view.Marks.Values, screw => Assert.Contains(bed.Board.StayScrews, s => s.Transform == screw));
    }

    [Fact]
    public void Level_2_without_a_screw_of_the_front_box_s_colour_shows_neither_finger_nor_marks()
    {
        // The plate holds only red screws while the front box is green. The red box behind it must
        // not count as a match.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Yellow, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false))
            .Box(CommonType.Green).Box(CommonType.Red);
        var (bed, view, presenter) = Play(level, 2);
        using var _ = bed;
        using var __ = presenter;

        Assert.Null(view.Finger);
        Assert.Null(view.Moving);
        Assert.Empty(view.Marks);
    }

    [Fact]
    public void From_level_3_nothing_is_shown_and_taps_change_nothing()
    {
        var (bed, view, presenter) = Play(BoardPlayTests.Covered(), 3);
        using var _ = bed;
        using var __ = presenter;
        bed.TapScrew(7);
        bed.TapScrew(4);

        // Zero calls also rules out a needless hide, which the finger and the marks alone would
        // not reveal.
        Assert.Equal(0, view.Calls);
    }

    [Fact]
    public void Level_1_with_no_screw_to_point_at_logs_it_and_keeps_listening_for_the_tap()
    {
        GameStatics.BeginRun();
        var log = new LogCapture();
        var view = new FakeView();
        using var presenter = new TutorialPresenter(view, new TutorialModel(), log.Logger);

        // The start is raised by hand with no level loaded, so there is no screw to find.
        GameEvents.OnGameStarted();
        Assert.Equal(["Screw is null in TutorialPresenter"], log.Messages(LogEventLevel.Error));
        Assert.Null(view.Finger);
        var calls = view.Calls;
        // The handler is reached with a null screw. It still tells the view to hide, which raises
        // the call count and shows that the missing screw did not stop the listening.
        GameEvents.OnScrewTouchProcess(null!, false);

        Assert.True(view.Calls > calls, "the tap handler was not listening");
    }

    [Fact]
    public void The_finger_moves_half_a_second_down_and_right_then_half_a_second_back_again_and_again_until_stopped()
    {
        GameStatics.BeginRun();
        // At 0.125 seconds a frame, four frames are exactly half a second, so each sample below
        // falls on an end of the swing.
        var host = new HeadlessHost(fixedDelta: 0.125f);
        var node = host.Loop.Scenes.Persistent.CreateNode(nameof(TutorialView));
        var finger = node.CreateChild("CTAFinger");
        finger.AddComponent(new SpriteRenderer());
        var view = node.AddComponent(new TutorialView(screw => screw.CreateChild("TutorialMarker")));
        host.RunFrames(1);
        Assert.False(finger.ActiveSelf);
        var target = new Vector3(1f, 2f, 0f);

        view.ShowCTAFinger(target);
        view.PlayFingerAnimation(target);
        var seen = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            host.RunFrames(4);
            seen.Add(finger.Transform.Position);
        }
        // One frame more stops the finger 0.125 seconds into its next swing, away from the target,
        // so a stop that snapped it back would be noticed.
        host.RunFrames(1);
        view.StopFingerAnimation();
        var stoppedAt = finger.Transform.Position;
        host.RunFrames(2);

        var back = target + TutorialView.FingerPullBack;
        Assert.All(seen.Zip([back, target, back, target]), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair.First} is not {pair.Second}"));
        Assert.NotEqual(target, stoppedAt);
        Assert.Equal(stoppedAt, finger.Transform.Position);
        // Stopping ends the motion only; the finger stays visible until it is hidden.
        Assert.True(finger.ActiveSelf);
    }

    [Fact]
    public void A_marker_sparkles_under_its_screw_as_if_for_a_second_already_and_a_clear_takes_it_and_the_finger_away()
    {
        GameStatics.BeginRun();
        var host = new HeadlessHost();
        var scene = host.Loop.Scenes.Persistent;
        var node = scene.CreateNode(nameof(TutorialView));
        var finger = node.CreateChild("CTAFinger");
        finger.AddComponent(new SpriteRenderer());
        var view = node.AddComponent(new TutorialView(screw => TutorialObjects.Marker(screw, null, null)));
        var screw = scene.CreateNode("Screw");
        host.RunFrames(1);

        view.ShowCTAFinger(Vector3.Zero);
        view.SpawnParticleAtScrew(screw.Transform);
        var marker = Assert.IsType<Node>(view.GetLastSpawnedParticle());

        Assert.Same(screw, marker.Parent);
        Assert.True(marker.ActiveSelf);
        var effects = marker.GetComponentsInChildren<ParticleEmitter>();
        Assert.Equal(2, effects.Count);
        Assert.All(effects, effect =>
        {
            Assert.True(effect is { IsEmitting: true, IsPaused: false, ParticleCount: > 0 });
            // No frame has run since the spawn, so particles this old can only come from the
            // emitter being advanced when the marker was made.
            Assert.InRange(effect.Particles.ToArray().Max(p => p.Age), 0.4f, 1f);
        });
        // No presenter exists here, so it is the view itself that answers the clear.
        GameEvents.OnGameClear();
        host.RunFrames(1);

        Assert.True(marker.IsDestroyed);
        Assert.False(finger.ActiveSelf);
    }

    [Fact]
    public void The_scope_builds_one_presenter_listening_from_its_start_and_its_end_stops_the_listening()
    {
        GameStatics.BeginRun();
        var host = new HeadlessHost();
        var scene = host.Loop.Scenes.Persistent;
        var view = scene.CreateNode(nameof(TutorialView)).AddComponent(new TutorialView(screw => screw.CreateChild("TutorialMarker")));
        var scopeHost = scene.CreateNode(nameof(TutorialLifetimeScope)).AddComponent(new TutorialLifetimeScope(view));
        host.RunFrames(1);
        // Finds handlers whose target is the presenter itself; one subscribed through a capturing
        // lambda would have another target and not be found.
        bool Listening(object presenter) => GameEvents.OnGameStarted.GetInvocationList().Any(handler => handler.Target == presenter);

        var presenter = scopeHost.Scope.Resolve<TutorialPresenterEntryPoint>().Presenter;
        // Both routes must give one instance. A second presenter would answer the same events and
        // show everything twice.
        Assert.Same(presenter, scopeHost.Scope.Resolve<TutorialPresenter>());
        Assert.True(Listening(presenter));
        // Destroying the node ends the scope, which must take the presenter's handlers off the
        // static events, as these outlive the scene.
        scopeHost.Node.Destroy();
        host.RunFrames(1);

        Assert.False(Listening(presenter));
    }
}
