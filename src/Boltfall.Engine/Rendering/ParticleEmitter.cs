using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Sprays sprites from the node's origin: bursts on demand (<see cref="Emit"/>, <see cref="BurstCount"/> at each
/// <see cref="Play"/>) and a steady rate while playing. Each particle picks its lifetime, speed, heading within the
/// cone, sizes and spin from <see cref="Random"/>, falls under <see cref="Gravity"/> and runs from the start to
/// the end size and colour over its life. Particles live in a fixed pool of <see cref="MaxParticles"/>: emitting
/// never allocates, and a burst into a full pool is cut short. Time moves on in the late update, after physics,
/// so particles leave from where the node ended the frame. An effect can start part-way through: simulated ahead
/// from a restart (<see cref="Simulate(float, bool, bool)"/>) it waits paused there, and a play goes on from that point.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Longer steps are cut into steps of this, so a simulated second matches a second of frames.</summary>
    private const float MaxStep = 1f / 60f;

    private static readonly Sprite WhiteSquare = Sprite.FromTexture(Texture.White, 1f);

    private readonly MeshVertex[] _quad = new MeshVertex[SpriteMesh.SimpleVertexCount];
    private readonly int[] _quadIndices = new int[SpriteMesh.SimpleIndexCount];
    private Particle[] _particles = [];
    private MeshVertex[] _vertices = [];
    private int[] _indices = [];
    private Sprite? _quadSprite;
    private int _count;
    private float _duration = 1f;
    private float _emitClock;
    private float _rateCarry;

    public ParticleEmitter() => MaxParticles = 100;

    /// <summary>Every random pick comes from here; give two emitters generators of one seed and they run alike.</summary>
    public Random Random { get; set; } = new(0);

    /// <summary>The pool's size; changing it keeps as many live particles as fit.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Array.Resize(ref _particles, value);
            _vertices = new MeshVertex[value * SpriteMesh.SimpleVertexCount];
            _indices = new int[value * SpriteMesh.SimpleIndexCount];
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seconds one play emits for, and the length of one cycle when looping.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _duration = value;
        }
    }

    /// <summary>Plays again at the end of each cycle, bursting again, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Particles emitted at once when a play (or a looping cycle) begins.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; }

    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>Units a second, along the heading.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Heading of the cone's middle in degrees, counter-clockwise from +x; 90 is up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone in degrees; 360 sprays every way.</summary>
    public float Spread { get; set; }

    /// <summary>Particles start anywhere within this distance of the origin.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Acceleration in units a second squared, along the axes of the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Width in units; the height follows the sprite's shape.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    public FloatRange EndSize { get; set; } = 0.1f;

    /// <summary>Straight alpha.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange AngularSpeed { get; set; }

    /// <summary>What each particle shows around its pivot; a white square when null.</summary>
    public Sprite? Sprite { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    public bool IsEmitting { get; private set; }

    /// <summary>Time stands still for it, its particles included, until a play resumes it; explicit simulation still moves it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Multiplied into every particle's colour as it is drawn: the fade of the canvas groups over a UI emitter.</summary>
    internal float Opacity { get; set; } = 1f;

    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>
    /// Starts a play from its beginning: the burst goes out now, the steady rate for <see cref="Duration"/>. A paused
    /// emitter instead goes on from where it stands, bursting nothing.
    /// </summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        IsEmitting = true;
        _emitClock = 0f;
        _rateCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Plays this emitter and, with <paramref name="withChildren"/>, every emitter under its node.</summary>
    public void Play(bool withChildren)
    {
        foreach (var emitter in Family(withChildren))
        {
            emitter.Play();
        }
    }

    /// <summary>Holds the emitter where it stands until the next play.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Emits no more; the particles out finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits up to <paramref name="count"/> particles at once, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var room = Math.Min(count, _particles.Length - _count);
        if (room <= 0)
        {
            return;
        }
        var toWorld = SimulationSpace == SimulationSpace.World ? Transform.WorldMatrix : Matrix.Identity;
        for (var i = 0; i < room; i++)
        {
            _particles[_count++] = NewParticle(toWorld);
        }
    }

    /// <summary>Moves the emitter and its particles on by <paramref name="seconds"/> now, as that many seconds of frames would.</summary>
    public void Simulate(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        while (seconds > 0f)
        {
            var step = Math.Min(seconds, MaxStep);
            Step(step);
            seconds -= step;
        }
    }

    /// <summary>
    /// Moves this emitter and, with <paramref name="withChildren"/>, every emitter under its node on by
    /// <paramref name="seconds"/>, after starting each from the beginning of a play when <paramref name="restart"/>
    /// (its particles cleared, its burst out), then pauses them there: the effect looks as if it had been playing
    /// that long, and a play goes on from that point without bursting again.
    /// </summary>
    public void Simulate(float seconds, bool withChildren, bool restart = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        foreach (var emitter in Family(withChildren))
        {
            if (restart)
            {
                emitter.Clear();
                emitter.IsPaused = false;
                emitter.Play();
            }
            emitter.Simulate(seconds);
            emitter.IsPaused = true;
        }
    }

    /// <summary>One frame of time; nothing moves while paused.</summary>
    internal void Advance(float seconds)
    {
        if (!IsPaused)
        {
            Simulate(seconds);
        }
    }

    protected internal override void OnLateUpdate() => Advance(Time.DeltaTime);

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_count == 0)
        {
            return;
        }
        var sprite = Sprite ?? WhiteSquare;
        if (!ReferenceEquals(sprite, _quadSprite))
        {
            BuildQuad(sprite);
        }
        for (var i = 0; i < _count; i++)
        {
            WriteQuad(_particles[i], i);
        }
        var space = SimulationSpace == SimulationSpace.World ? Matrix.Identity : world;
        context.DrawMesh(sprite.Texture, _vertices.AsSpan(0, _count * _quad.Length), _indices.AsSpan(0, _count * _quadIndices.Length), space);
    }

    /// <summary>This emitter, then with <paramref name="withChildren"/> those under its node, inactive ones included.</summary>
    private List<ParticleEmitter> Family(bool withChildren) =>
        withChildren && IsAttached ? Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) : [this];

    private Particle NewParticle(in Matrix toWorld)
    {
        var angle = MathHelper.ToRadians(Direction + (Random.NextSingle() - 0.5f) * Spread);
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var spawnAngle = Random.NextSingle() * MathHelper.TwoPi;
        var spawnDistance = SpawnRadius * MathF.Sqrt(Random.NextSingle());
        var position = new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * spawnDistance;
        var rotation = StartRotation.Sample(Random);
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector2.Transform(position, toWorld);
            var turned = Vector2.TransformNormal(heading, toWorld);
            heading = turned == Vector2.Zero ? heading : Vector2.Normalize(turned);
            rotation += Transform.Rotation;
        }
        return new Particle
        {
            Position = position,
            Velocity = heading * StartSpeed.Sample(Random),
            Rotation = rotation,
            AngularSpeed = AngularSpeed.Sample(Random),
            Lifetime = Lifetime.Sample(Random),
            StartSize = StartSize.Sample(Random),
            EndSize = EndSize.Sample(Random),
        };
    }

    private void Step(float dt)
    {
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }
            particle.Velocity += Gravity * dt;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.AngularSpeed * dt;
            i++;
        }
        if (IsEmitting)
        {
            EmitOverTime(dt);
        }
    }

    private void EmitOverTime(float dt)
    {
        var window = Looping ? dt : Math.Min(dt, _duration - _emitClock);
        _rateCarry += RateOverTime * window;
        var due = (int)_rateCarry;
        _rateCarry -= due;
        Emit(due);
        _emitClock += dt;
        while (_emitClock >= _duration && IsEmitting)
        {
            if (!Looping)
            {
                IsEmitting = false;
                return;
            }
            _emitClock -= _duration;
            Emit(BurstCount);
        }
    }

    /// <summary>The sprite's quad at a width of one unit around its pivot; each particle scales, turns and places a copy.</summary>
    private void BuildQuad(Sprite sprite)
    {
        var bounds = sprite.Bounds;
        var unit = 1f / sprite.Size.X;
        SpriteMesh.WriteSimple(sprite, new RectangleF(bounds.X * unit, bounds.Y * unit, 1f, bounds.Height * unit), Color.White, _quad, _quadIndices);
        _quadSprite = sprite;
    }

    private void WriteQuad(in Particle particle, int index)
    {
        var color = TweenMath.Lerp(StartColor, EndColor, particle.Progress).Premultiply() * Opacity;
        var size = particle.Size;
        var radians = MathHelper.ToRadians(particle.Rotation);
        var (sin, cos) = MathF.SinCos(radians);
        var firstVertex = index * _quad.Length;
        for (var k = 0; k < _quad.Length; k++)
        {
            var corner = _quad[k].Position * size;
            var turned = new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos);
            _vertices[firstVertex + k] = new MeshVertex(particle.Position + turned, _quad[k].Uv, color);
        }
        var firstIndex = index * _quadIndices.Length;
        for (var k = 0; k < _quadIndices.Length; k++)
        {
            _indices[firstIndex + k] = firstVertex + _quadIndices[k];
        }
    }
}
