/*
 * Checks the particle emitter's bursts, steady emission, motion, drawing and playback. Most tests
 * use an emitter on a node outside any scene, which only moves on when Simulate is called; the
 * others put it in a headless host and let frames drive it. Random sources are seeded, and
 * expected counts and positions are worked out from rates, lifetimes and elapsed time. Drawing is
 * checked through a recording context.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The defaults spread lifetimes, speeds and angles over ranges, so tests that use them as they
    /// are cover varied particles. The setUp action runs last and can override any of them before
    /// the first particle is emitted.
    /// </summary>
    private static ParticleEmitter Emitter(int seed = 1, Action<ParticleEmitter>? setUp = null)
    {
        var emitter = new Node("effect").AddComponent(new ParticleEmitter
        {
            Random = new Random(seed),
            Lifetime = new FloatRange(0.5f, 1f),
            StartSpeed = new FloatRange(1f, 3f),
            Spread = 120f,
            SpawnRadius = 0.2f,
            Gravity = new Vector2(0f, -9.8f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-90f, 90f),
        });
        setUp?.Invoke(emitter);
        return emitter;
    }

    private static Vector2[] Positions(ParticleEmitter emitter) => [.. emitter.Particles.ToArray().Select(p => p.Position)];

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(100)]
    public void A_burst_of_n_is_n_live_particles_until_their_lifetimes_run_out(int count)
    {
        var emitter = Emitter();

        emitter.Emit(count);
        Assert.Equal(count, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);
        // 0.49 is just short of the shortest lifetime of 0.5. The next 0.52 brings the total to
        // 1.01, just past the longest lifetime of 1.
        emitter.Simulate(0.49f);
        Assert.Equal(count, emitter.ParticleCount);

        emitter.Simulate(0.52f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_burst_into_a_full_pool_is_cut_short()
    {
        var emitter = Emitter(setUp: e => e.MaxParticles = 30);

        emitter.Emit(20);
        emitter.Emit(20);

        // The second burst finds room for 10 of its 20, and the rest are dropped without an error.
        Assert.Equal(30, emitter.ParticleCount);
    }

    [Fact]
    public void A_burst_after_the_first_allocates_nothing()
    {
        var emitter = Emitter();
        // Lets buffers grow and code get compiled before anything is measured. Each round
        // simulates 1.1 seconds, past the longest lifetime, so the pool is empty again for the
        // next burst.
        for (var warmUp = 0; warmUp < 3; warmUp++)
        {
            emitter.Emit(80);
            emitter.Simulate(1.1f);
        }

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        emitter.Emit(80);
        emitter.Simulate(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(80, emitter.ParticleCount);
    }

    [Fact]
    public void One_seed_gives_the_same_particles_and_another_seed_others()
    {
        // Builds a fresh emitter for each run, because a used random source would have moved on
        // and the same seed would no longer give the same particles.
        Vector2[] Run(int seed)
        {
            var emitter = Emitter(seed);
            emitter.Emit(25);
            emitter.Simulate(0.3f);
            return Positions(emitter);
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void A_particle_flies_along_its_heading_and_falls_under_gravity()
    {
        // Single numbers stand for ranges with no spread, so the path can be worked out by hand:
        // heading 0 points along +X, and 2 units a second for half a second gives x = 1.
        var emitter = Emitter(setUp: e =>
        {
            (e.Direction, e.Spread, e.SpawnRadius, e.StartSpeed, e.Lifetime) = (0f, 0f, 0f, 2f, 5f);
            e.Gravity = new Vector2(0f, -10f);
        });

        emitter.Emit(1);
        emitter.Simulate(0.5f);

        var particle = emitter.Particles[0];
        Assert.Equal(1f, particle.Position.X, 1e-3f);
        // The exact fall is 1.25. Simulation in steps strays a little from that, so the tolerance
        // is wider here than for the velocity, which is simply -10 * 0.5.
        Assert.Equal(-0.5f * 10f * 0.25f, particle.Position.Y, 0.05f);
        Assert.Equal(-5f, particle.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_over_a_particle_s_life()
    {
        // With no rotation, speed or gravity the quad stays square to the axes, so its extent in x
        // is the particle's size.
        var emitter = Emitter(setUp: e =>
        {
            (e.Lifetime, e.StartSpeed, e.StartRotation, e.AngularSpeed, e.SpawnRadius) = (1f, 0f, 0f, 0f, 0f);
            (e.StartSize, e.EndSize) = (1f, 3f);
            (e.StartColor, e.EndColor) = (new Color(255, 0, 0, 255), new Color(255, 0, 0, 0));
            e.Gravity = Vector2.Zero;
        });
        emitter.Emit(1);
        emitter.Simulate(0.5f);

        var context = new RecordingContext();
        emitter.Draw(context, Matrix.Identity);

        var quad = Assert.Single(context.Calls).Vertices;
        Assert.Equal(2f, quad.Max(v => v.Position.X) - quad.Min(v => v.Position.X), 1e-3f);
        // Halfway through life alpha is 127.5, rounded to 128, and premultiplying brings red from
        // 255 down to the same 128. The size is likewise halfway from 1 to 3.
        Assert.Equal(new Color(128, 0, 0, 128), quad[0].Color);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 0f)]
    [InlineData(SimulationSpace.World, 5f)]
    public void World_particles_stay_where_they_were_emitted_and_local_ones_go_with_the_node(SimulationSpace space, float drawnX)
    {
        // The particle is emitted with the node at x = 5, and the node then moves to -5. In world
        // space its vertices stay at 5 and are drawn with the identity matrix; in local space they
        // stay about 0 and the node's matrix places them.
        var emitter = Emitter(setUp: e => (e.SimulationSpace, e.StartSpeed, e.SpawnRadius, e.Gravity) = (space, 0f, 0f, Vector2.Zero));
        emitter.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        emitter.Emit(1);
        emitter.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);

        var context = new RecordingContext();
        emitter.Draw(context, emitter.Transform.WorldMatrix);

        var call = Assert.Single(context.Calls);
        var centre = call.Vertices.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / call.Vertices.Length;
        Assert.Equal(drawnX, centre.X, 1e-4f);
        Assert.Equal(space == SimulationSpace.World ? Matrix.Identity : emitter.Transform.WorldMatrix, call.Matrix);
    }

    [Fact]
    public void Playing_bursts_then_emits_at_its_rate_for_its_duration_on_the_frame_loop()
    {
        // A frame of 0.125 is exact in binary, so sums of frames hit half and whole seconds
        // without rounding.
        var host = new HeadlessHost(fixedDelta: 0.125f);
        var emitter = host.Loop.Scenes.Persistent.CreateNode("effect").AddComponent(new ParticleEmitter
        {
            Random = new Random(3),
            BurstCount = 5,
            RateOverTime = 10f,
            Duration = 1f,
            Lifetime = 10f,
        });

        emitter.Play();
        // The burst comes out within Play itself, before any frame has run.
        Assert.Equal(5, emitter.ParticleCount);
        // Four frames are half a second, which at 10 a second adds 5 to the burst of 5.
        host.RunFrames(4);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);
        host.RunFrames(12);

        // Two seconds have passed but emission ended after one, so the total is 5 + 10. With
        // lifetimes of 10 seconds the particles outlive the emission, which is why IsAlive and
        // IsEmitting differ.
        Assert.Equal(15, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsAlive);
    }

    [Fact]
    public void A_looping_play_bursts_again_each_cycle_until_stopped()
    {
        var emitter = Emitter(setUp: e => (e.BurstCount, e.Duration, e.Looping, e.Lifetime) = (4, 0.5f, true, 10f));

        emitter.Play();
        // Cycles start at 0, 0.5 and 1, so 1.25 seconds hold three bursts of 4.
        emitter.Simulate(1.25f);
        Assert.Equal(12, emitter.ParticleCount);

        // A plain stop ends the bursts but leaves live particles to run out their lives; only
        // clear removes them at once.
        emitter.Stop();
        emitter.Simulate(1f);
        Assert.Equal(12, emitter.ParticleCount);
        emitter.Stop(clear: true);
        Assert.False(emitter.IsAlive);
    }

    /// <summary>
    /// An effect of a root emitter and one under it, each with a burst of 3 and 3.5 a second over two seconds: a
    /// second in, 3 more are out; the counts are read between whole particles, clear of rounding.
    /// </summary>
    private static (HeadlessHost Host, ParticleEmitter Root, ParticleEmitter Child) Family()
    {
        var host = new HeadlessHost(fixedDelta: 0.125f);
        ParticleEmitter Make(Node node) => node.AddComponent(new ParticleEmitter
        {
            Random = new Random(5),
            BurstCount = 3,
            RateOverTime = 3.5f,
            Duration = 2f,
            Lifetime = 10f,
            StartSpeed = 1f,
            Direction = 0f,
        });
        var root = host.Loop.Scenes.Persistent.CreateNode("marker");
        var child = root.CreateChild("sparkles");
        return (host, Make(root), Make(child));
    }

    [Fact]
    public void Simulated_ahead_from_a_restart_an_effect_and_those_under_it_stand_a_second_in_and_wait()
    {
        var (host, root, child) = Family();
        root.Emit(20); // left from an earlier play: the restart clears it

        root.Simulate(1f, withChildren: true, restart: true);

        Assert.All(new[] { root, child }, emitter =>
        {
            // The burst of 3 plus 3.5 particles' worth of emission, of which only 3 are whole. The
            // 20 emitted beforehand are gone.
            Assert.Equal(3 + 3, emitter.ParticleCount);
            Assert.True(emitter.IsPaused);
            Assert.Equal(1f, emitter.Particles.ToArray().Max(p => p.Age), 1e-3f);
        });
        // A further second of frames must not age the particles, because simulating ahead leaves
        // the emitters paused.
        host.RunFrames(8);
        Assert.All(new[] { root, child }, emitter => Assert.Equal(1f, emitter.Particles.ToArray().Max(p => p.Age), 1e-3f));
    }

    [Fact]
    public void A_play_after_simulating_ahead_goes_on_from_there_without_a_second_burst_and_ends_on_time()
    {
        var (host, root, child) = Family();
        root.Simulate(1f, withChildren: true, restart: true);

        root.Play(withChildren: true);
        // Still 6 each: Play resumes the paused run, where a fresh start would have added another
        // burst of 3.
        Assert.Equal((6, 6), (root.ParticleCount, child.ParticleCount));
        host.RunFrames(4);
        // At 1.5 seconds 5.25 particles are due, so 5 are out besides the burst.
        Assert.Equal((3 + 5, 3 + 5), (root.ParticleCount, child.ParticleCount));
        Assert.True(root.IsEmitting);
        host.RunFrames(5); // past two seconds in all: the play is over, as it would be after two seconds of frames

        Assert.All(new[] { root, child }, emitter =>
        {
            Assert.False(emitter.IsEmitting);
            Assert.Equal(3 + 7, emitter.ParticleCount);
            // Nine frames after the first second make 2.125 seconds. Emission stopped at 2, with 2
            // * 3.5 = 7 out, but particles go on ageing.
            Assert.Equal(2.125f, emitter.Particles.ToArray().Max(p => p.Age), 1e-3f);
        });
    }

    [Fact]
    public void Simulating_one_emitter_alone_leaves_those_under_it_as_they_were()
    {
        var (_, root, child) = Family();

        root.Simulate(1f, withChildren: false, restart: true);

        Assert.Equal(6, root.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        // The child was neither restarted nor paused, so a later play of it would begin as if
        // nothing had happened.
        Assert.False(child.IsPaused);
    }

    [Fact]
    public void Simulating_on_without_a_restart_keeps_the_play_and_its_particles()
    {
        var (_, root, _) = Family();
        root.Play();
        root.Simulate(0.5f);

        // Two halves make one second of the same play. A restart here would leave the oldest
        // particle at 0.5 and only one particle beyond the burst.
        root.Simulate(0.5f, withChildren: false, restart: false);

        Assert.Equal(3 + 3, root.ParticleCount);
        Assert.Equal(1f, root.Particles.ToArray().Max(p => p.Age), 1e-3f);
    }
}
