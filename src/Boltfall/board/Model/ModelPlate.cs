using Microsoft.Xna.Framework;

/// <summary>
/// A plate as the level model has it. Its pose follows from how many of its screws are left: two or more hold it
/// where the level put it, one lets it hang at rest with its centre of mass straight below that screw, none lets it
/// fall away. For each pose it knows which screws of lower layers it hides, and which it may or may not hide (the
/// board could settle either way), so a state whose cover is in doubt is never relied on.
/// </summary>
public sealed class ModelPlate
{
    /// <summary>Pose index while two or more screws hold the plate; a hanging pose is 1 + the screw's place on the plate.</summary>
    public const int Held = 0;

    /// <summary>Pose index of a plate that has fallen away.</summary>
    public const int Gone = -1;

    // A plate whose centre of mass lies this close to its last screw has no rest angle worth the name.
    private const float BalancedReach = 0.05f;

    // How far off its exact rest angle a hanging plate may be when the board is taken as settled (it sways under
    // a degree then), and how near the cover trigger's edge the physics may judge either way.
    private const float RestAngleSlack = 0.012f;
    private const float CoverSlack = 0.005f;

    private const float SampleStep = MathF.PI / 90f; // 2 degrees

    // Room either side of a worked-out swing, for what a pendulum about a fixed pin leaves out.
    private const float RestSway = MathF.PI / 60f;

    // The physics as the board sets it: its step, gravity on a plate, the damping of a plate, the nudge.
    private const float Step = 1f / 60f;
    private const float Gravity = 9.81f * AcrylModelView.GravityScale;
    private const int SwingSteps = 60 * 20;

    // The physics puts a body to sleep once it turns under 2 degrees and moves under 0.01 a second for half a second;
    // a swing that comes within three times that, away from its rest angle, may stall there.
    private const float StallTurn = 3f * 2f * MathF.PI / 180f;
    private const float StallSpeed = 3f * 0.01f;
    private const float StallAngle = MathF.PI / 36f;
    private const int StallSteps = 30;
    private readonly PlatePose[][] _poses;
    private readonly Dictionary<(int Pose, bool Nudged), PlateSwing> _swings = [];

    public ModelPlate(int index, int set, int layer, PlateShape shape, PlatePose held, IReadOnlyList<ModelScrew> screws)
    {
        Index = index;
        Set = set;
        Layer = layer;
        Shape = shape;
        Screws = screws;
        foreach (var screw in screws)
        {
            ScrewMask |= UInt128.One << screw.Index;
        }
        _poses = new PlatePose[screws.Count + 1][];
        _poses[Held] = [held];
        Balanced = new bool[screws.Count + 1];
        for (var k = 0; k < screws.Count; k++)
        {
            (_poses[k + 1], Balanced[k + 1]) = Hanging(held, screws[k].Position);
        }
        Cover = new UInt128[_poses.Length];
        Doubt = new UInt128[_poses.Length];
    }

    public int Index { get; }

    /// <summary>Its plate set's place in the level record.</summary>
    public int Set { get; }

    public int Layer { get; }

    public PlateShape Shape { get; }

    public IReadOnlyList<ModelScrew> Screws { get; }

    public UInt128 ScrewMask { get; }

    /// <summary>The screws of lower layers, the only ones it can hide.</summary>
    public UInt128 Below { get; private set; }

    /// <summary>Per pose, the screws of lower layers it surely hides.</summary>
    public UInt128[] Cover { get; }

    /// <summary>Per pose, the screws of lower layers it may or may not hide.</summary>
    public UInt128[] Doubt { get; }

    /// <summary>Per pose, whether the plate hangs with its centre of mass on its screw, at no angle in particular.</summary>
    public bool[] Balanced { get; }

    public string Name => $"plate of ItemSet[{Set}]";

    /// <summary>The pose for the screws left on the board.</summary>
    public int PoseFor(UInt128 present)
    {
        var left = present & ScrewMask;
        if (left == UInt128.Zero)
        {
            return Gone;
        }
        if ((left & (left - UInt128.One)) != UInt128.Zero)
        {
            return Held;
        }
        for (var k = 0; k < Screws.Count; k++)
        {
            if ((left & (UInt128.One << Screws[k].Index)) != UInt128.Zero)
            {
                return k + 1;
            }
        }
        return Gone;
    }

    /// <summary>The places a plate in this pose may rest in: one, or a turn about its screw when it is balanced.</summary>
    public IReadOnlyList<PlatePose> RestPoses(int pose) => _poses[pose];

    /// <summary>The pivot of a hanging pose: its last screw.</summary>
    public Vector2 Pivot(int pose) => Screws[pose - 1].Position;

    /// <summary>
    /// Works out the cover masks against every screw of a lower layer: a hanging plate is judged a little either side
    /// of its rest angle too, as it may come to rest there.
    /// </summary>
    public void MeasureCover(IReadOnlyList<ModelScrew> all, IReadOnlyList<ModelPlate> plates)
    {
        var reach = ScrewCollision.CoverRadius + Boltfall.Engine.Physics.PolygonCollider.Skin;
        for (var pose = 0; pose < _poses.Length; pose++)
        {
            var places = pose == Held || Balanced[pose] ? _poses[pose] : [.. AboutRest(pose)];
            foreach (var screw in all)
            {
                if (plates[screw.Plate].Layer >= Layer)
                {
                    continue;
                }
                Below |= UInt128.One << screw.Index;
                var (surely, maybe) = (true, false);
                foreach (var place in places)
                {
                    var distance = Shape.DistanceTo(place, screw.Position);
                    surely &= distance < reach - CoverSlack;
                    maybe |= distance < reach + CoverSlack;
                }
                var bit = UInt128.One << screw.Index;
                if (surely)
                {
                    Cover[pose] |= bit;
                }
                else if (maybe)
                {
                    Doubt[pose] |= bit;
                }
            }
        }
    }

    private IEnumerable<PlatePose> AboutRest(int pose)
    {
        var pivot = Pivot(pose);
        var anchor = _poses[Held][0].ToLocal(pivot);
        var rest = _poses[pose][0].Angle;
        yield return _poses[pose][0];
        yield return Turned(rest - RestAngleSlack, pivot, anchor);
        yield return Turned(rest + RestAngleSlack, pivot, anchor);
    }

    /// <summary>
    /// How the plate swings from the held pose to a hanging one (<paramref name="nudged"/> when a screw's going left
    /// it on one, as the board nudges it then): the places it passes through on either side of its rest angle until
    /// the swing has died out (all round when it is balanced), and whether it may stall on the way, slow enough for
    /// the physics to put it to sleep balanced over its screw.
    /// </summary>
    public PlateSwing Swing(int pose, bool nudged)
    {
        var key = (pose, nudged);
        if (_swings.TryGetValue(key, out var swing))
        {
            return swing;
        }
        var pivot = Pivot(pose);
        var held = _poses[Held][0];
        var anchor = held.ToLocal(pivot);
        var rest = _poses[pose][0].Angle;
        var (low, high, stalls) = Balanced[pose] ? (-MathF.PI, MathF.PI, false)
            : Pendulum(Normalise(held.Angle - rest), (Shape.CentreOfMass - anchor).Length(), nudged ? held.Position.X : float.NaN);
        var places = new List<PlatePose>();
        for (var t = low - RestSway; t <= high + RestSway + 1e-4f; t += SampleStep)
        {
            places.Add(Turned(rest + t, pivot, anchor));
        }
        return _swings[key] = new PlateSwing(places, stalls);
    }

    /// <summary>
    /// A plate swinging about a fixed pin, stepped as the physics steps it: starting <paramref name="from"/> radians
    /// off its rest angle with its centre of mass <paramref name="arm"/> from the pin, under gravity and the damping of
    /// its spin and its motion, with the nudge away from the board's middle of a plate at <paramref name="x"/> (either way for one in
    /// the middle; none for NaN). Gives how far it swings either side, and whether it goes slow enough, away from its
    /// rest, for long enough that it might be put to sleep there (judged with room to spare).
    /// </summary>
    private (float Low, float High, bool Stalls) Pendulum(float from, float arm, float x)
    {
        var (low, high, stalls) = (Math.Min(from, 0f), Math.Max(from, 0f), false);
        float[] nudges = float.IsNaN(x) ? [0f] : x < 0f ? [-ScrewModelView.NudgeImpulse] : x > 0f ? [ScrewModelView.NudgeImpulse]
            : [-ScrewModelView.NudgeImpulse, ScrewModelView.NudgeImpulse];
        var pin = Shape.Inertia + Shape.Mass * arm * arm;
        foreach (var nudge in nudges)
        {
            var (angle, spin, slow) = (from, arm * MathF.Cos(from) * nudge / pin, 0);
            for (var step = 0; step < SwingSteps; step++)
            {
                var reach = arm * MathF.Sin(angle);
                // The spin about the centre of mass and the motion of the centre of mass are damped each their own way,
                // as the physics damps them: by the damping's share of a step.
                spin = (Shape.Inertia * spin * (1f - Step * AcrylModelView.AngularDamping)
                    + (Shape.Mass * arm * arm * spin - Shape.Mass * Gravity * Step * reach) * (1f - Step * AcrylModelView.LinearDamping)) / pin;
                angle += Step * spin;
                (low, high) = (Math.Min(low, angle), Math.Max(high, angle));
                slow = MathF.Abs(spin) < StallTurn && MathF.Abs(spin * arm) < StallSpeed && MathF.Abs(angle) > StallAngle ? slow + 1 : 0;
                stalls |= slow >= StallSteps;
            }
        }
        return (low, high, stalls);
    }

    private (PlatePose[] Places, bool Balanced) Hanging(PlatePose held, Vector2 pivot)
    {
        var anchor = held.ToLocal(pivot);
        var arm = Shape.CentreOfMass - anchor;
        if (arm.Length() < BalancedReach)
        {
            var turns = (int)(2f * MathF.PI / SampleStep);
            return ([.. Enumerable.Range(0, turns).Select(i => Turned(held.Angle + i * SampleStep, pivot, anchor))], true);
        }
        // Turned so that the arm from the screw to the centre of mass points straight down.
        var angle = -MathF.PI / 2f - MathF.Atan2(arm.Y, arm.X);
        return ([Turned(Normalise(angle), pivot, anchor)], false);
    }

    private static PlatePose Turned(float angle, Vector2 pivot, Vector2 anchor)
    {
        var turned = new PlatePose(Vector2.Zero, angle).ToWorld(anchor);
        return new PlatePose(pivot - turned, angle);
    }

    private static float Normalise(float angle) => MathF.IEEERemainder(angle, 2f * MathF.PI);
}
