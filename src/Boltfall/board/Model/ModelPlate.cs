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

    // How far off its exact rest angle a hanging plate may stop: it sleeps once it barely turns.
    private const float RestAngleSlack = 0.025f;

    // Cover closer than this to the trigger's edge is left to chance by the physics.
    private const float CoverSlack = 0.01f;

    private const float SampleStep = MathF.PI / 90f; // 2 degrees

    // A plate that starts this near upright over its last screw falls the way its nudge tips it, or either way.
    private const float UprightStart = MathF.PI * 44f / 45f;

    // How far a plate sways about its rest angle, nudged as it is left on one screw.
    private const float RestSway = MathF.PI / 36f;
    private readonly PlatePose[][] _poses;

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

    /// <summary>Works out the cover masks against every screw of a lower layer.</summary>
    public void MeasureCover(IReadOnlyList<ModelScrew> all, IReadOnlyList<ModelPlate> plates)
    {
        var reach = ScrewCollision.CoverRadius + Boltfall.Engine.Physics.PolygonCollider.Skin;
        for (var pose = 0; pose < _poses.Length; pose++)
        {
            foreach (var screw in all)
            {
                if (plates[screw.Plate].Layer >= Layer)
                {
                    continue;
                }
                var slack = CoverSlack + (pose == Held ? 0f : Vector2.Distance(screw.Position, Pivot(pose)) * RestAngleSlack);
                var (surely, maybe) = (true, false);
                foreach (var place in _poses[pose])
                {
                    var distance = Shape.DistanceTo(place, screw.Position);
                    surely &= distance < reach - slack;
                    maybe |= distance < reach + slack;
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

    /// <summary>
    /// The places the plate passes through as it swings down from the held pose to a hanging one: the arc gravity
    /// takes about the screw (both ways when it starts nearly upright, all round when it is balanced), and a little
    /// either side of the rest angle for the sway that dies out there. Knocking into a plate past its rest angle
    /// only swings it back; one in its way down would hold it up.
    /// </summary>
    public IEnumerable<PlatePose> Swing(int pose)
    {
        var pivot = Pivot(pose);
        var held = _poses[Held][0];
        var anchor = held.ToLocal(pivot);
        var rest = _poses[pose][0].Angle;
        var from = Normalise(held.Angle - rest);
        if (MathF.Abs(from) > UprightStart)
        {
            // Nearly upright, the nudge away from the board's middle tips it: leftwards turns it anticlockwise.
            var tipped = held.Position.X < 0f ? -MathF.PI : MathF.PI;
            var upright = MathF.PI - MathF.Abs(from) < MathF.PI / 180f;
            from = held.Position.X != 0f && (upright || MathF.Sign(from) == MathF.Sign(tipped)) ? tipped : float.NaN;
        }
        var (low, high) = Balanced[pose] || float.IsNaN(from) ? (-MathF.PI, MathF.PI)
            : (Math.Min(from, 0f) - RestSway, Math.Max(from, 0f) + RestSway);
        for (var t = low; t <= high + 1e-4f; t += SampleStep)
        {
            yield return Turned(rest + t, pivot, anchor);
        }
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
