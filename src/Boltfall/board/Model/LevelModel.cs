using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

/// <summary>
/// A pure model of a level's board under the move rules: taps on a settled board, with plates that hang and fall as
/// their screws go, cover taken from the plates' collider pieces, boxes that leave and fill from the stash, and
/// every gimmick. It decides with the same rule functions the board calls. Not safe to share between threads (it
/// keeps a cache of plate contacts).
/// </summary>
public sealed class LevelModel
{
    public const int MaxScrews = 128;

    // How much room a falling or swinging plate must keep from a plate of its layer, which it would knock into.
    private const float FallMargin = 0.05f;
    private const float SwingMargin = 0.03f;
    private const float FallDepth = 40f;

    // Trying a plate out: gravity on a plate, how long it may take, how far below the others a falling plate is
    // clear of them, and how near its rest a hanging plate must stop (radians; four times that in units).
    private const float TrialGravity = 9.81f * AcrylModelView.GravityScale;
    private const float TrialSeconds = 40f;
    private const float FallClear = 6f;
    private const float RestTolerance = 0.03f;

    // A screw's flight to its box takes about this long: no one taps again before it has landed.
    private const float TrialFlight = 1f;

    private readonly ModelScrew[] _screws;
    private readonly ModelPlate[] _plates;
    private readonly BoxData[] _boxes;
    private readonly CountingGimmick[] _counting;
    private readonly Dictionary<(int Plate, int From, int To, int Other, int OtherPose, bool Nudged), bool> _meets = [];
    private readonly Dictionary<string, bool> _settles = [];

    private LevelModel(ModelScrew[] screws, ModelPlate[] plates, BoxData[] boxes, CountingGimmick[] counting, int stashSize)
    {
        _screws = screws;
        _plates = plates;
        _boxes = boxes;
        _counting = counting;
        StashSize = stashSize;
    }

    public IReadOnlyList<ModelScrew> Screws => _screws;

    public IReadOnlyList<ModelPlate> Plates => _plates;

    public IReadOnlyList<CountingGimmick> Counting => _counting;

    public int BoxCount => _boxes.Length;

    public int StashSize { get; }

    /// <summary>
    /// The model of a level, or the reason it cannot be modelled (a record the board would misread, a shape the
    /// table lacks, plates of one layer that start in each other).
    /// </summary>
    public static LevelModel Build(LevelData level, ShapeTable shapes, out string? problem, int stashSize = global::StashBoard.DefaultStash)
    {
        problem = null;
        var records = level.ItemSet.SelectMany((set, s) => set.Screws.Select(screw => (Set: s, Screw: screw))).ToList();
        if (records.Count > MaxScrews)
        {
            problem = $"the level has {records.Count} screws; the model takes at most {MaxScrews}";
            return Empty(stashSize);
        }
        var screws = records.Select((record, i) => new ModelScrew
        {
            Index = i,
            Guid = record.Screw.Guid,
            Kind = new ScrewKind(record.Screw.Type, record.Screw.Gimmicks?.Exists(g => g.Type == GimmickType.Star) == true),
            Plate = record.Set,
            Position = new Vector2(record.Screw.Position.x, record.Screw.Position.y),
        }).ToArray();
        var plates = new ModelPlate[level.ItemSet.Count];
        for (var s = 0; s < plates.Length; s++)
        {
            var set = level.ItemSet[s];
            if (!shapes.TryGet(set.Acryl.Type.ToString(), out var outline))
            {
                problem = $"ItemSet[{s}].Acryl: the shape table has no {set.Acryl.Type}";
                return Empty(stashSize);
            }
            var shape = PlateShape.Of(outline, new Vector2(set.Acryl.Scale.x, set.Acryl.Scale.y));
            plates[s] = new ModelPlate(s, s, set.ZAxisOrder, shape, PlatePose.Of(set), [.. screws.Where(screw => screw.Plate == s)]);
        }
        foreach (var plate in plates)
        {
            plate.MeasureCover(screws, plates);
        }
        var counting = TieGimmicks(records.Select(r => r.Screw).ToList(), screws, ref problem);
        var model = new LevelModel(screws, plates, [.. level.Boxes.OrderBy(box => box.Order)], counting, stashSize);
        problem ??= model.StartProblem();
        return model;
    }

    /// <summary>The board as it settles after the build, before the first tap.</summary>
    public BoardState Start()
    {
        var present = UInt128.Zero;
        foreach (var screw in _screws)
        {
            present |= UInt128.One << screw.Index;
        }
        var counters = 0UL;
        foreach (var gimmick in _counting)
        {
            counters = gimmick.Write(counters, gimmick.Start);
        }
        var first = _boxes.Length > 0 ? Room(0) : default;
        return new BoardState(present, 0, first.FreeStar, first.FreePlain, 0, counters);
    }

    /// <summary>The screws that a plate of a higher layer surely hides in this state.</summary>
    public UInt128 Covered(BoardState state) => OverPlates(state.Present, plate => plate.Cover) & state.Present;

    /// <summary>The screws whose cover the physics leaves to chance in this state.</summary>
    public UInt128 InDoubt(BoardState state) => OverPlates(state.Present, plate => plate.Doubt) & state.Present & ~Covered(state);

    /// <summary>The union of a mask each plate still on the board has for its pose.</summary>
    private UInt128 OverPlates(UInt128 present, Func<ModelPlate, UInt128[]> masks)
    {
        var union = UInt128.Zero;
        foreach (var plate in _plates)
        {
            var pose = plate.PoseFor(present);
            if (pose != ModelPlate.Gone)
            {
                union |= masks(plate)[pose];
            }
        }
        return union;
    }

    /// <summary>Whether no gimmick of the screw keeps it from being taken (cover aside).</summary>
    public bool GimmicksAllow(BoardState state, int screw)
    {
        var model = _screws[screw];
        if ((model.ChainVictims & state.Present) != UInt128.Zero)
        {
            return false;
        }
        if (model.IsLocked && (model.LockKeys & ~state.Present) == UInt128.Zero)
        {
            return false;
        }
        foreach (var index in model.Counters)
        {
            var gimmick = _counting[index];
            var count = gimmick.Read(state.Counters);
            if (gimmick.Type == GimmickType.Ice ? CountingRules.IceHolds(count) : gimmick.Type == GimmickType.Shutter && count == 1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The front box's free holes in this state.</summary>
    public BoxRoom FrontRoom(BoardState state) => state.Box < _boxes.Length ? new BoxRoom(_boxes[state.Box].Type, state.FreeStar, state.FreePlain) : default;

    /// <summary>What a tap on a screw does to a settled board, as the board plays it.</summary>
    public TapOutcome Tap(BoardState state, int screw) => Tap(state, Covered(state), screw);

    /// <summary>The same, given the state's covered screws (<see cref="Covered"/>), for a caller that tries every screw.</summary>
    public TapOutcome Tap(BoardState state, UInt128 covered, int screw)
    {
        if (!CanGo(state, covered, screw))
        {
            return new TapOutcome(TapResult.Refused, state);
        }
        var room = FrontRoom(state);
        Span<BoxRoom> rooms = [room];
        var emptySlots = StashSize - state.StashCount;
        Span<int> moving = stackalloc int[2];
        var count = 1;
        moving[0] = screw;
        var partner = _screws[screw].RopePartner;
        if (partner >= 0)
        {
            if (!CanGo(state, covered, partner)
                || !MoveRules.RopeHasRoom(rooms, _screws[screw].Kind, _screws[partner].Kind, emptySlots))
            {
                return new TapOutcome(TapResult.Refused, state);
            }
            // The rope sends its partner first, then the tapped screw; each to a box if one takes it, the rest to the stash.
            (moving[0], moving[1], count) = (partner, screw, 2);
        }
        Span<int> events = stackalloc int[2];
        var toStash = new List<ScrewKind>(2);
        var sent = 0;
        for (var i = 0; i < count; i++)
        {
            var kind = _screws[moving[i]].Kind;
            if (MoveRules.Takes(rooms[0], kind))
            {
                rooms[0] = kind.IsStar ? rooms[0] with { FreeStar = rooms[0].FreeStar - 1 } : rooms[0] with { FreePlain = rooms[0].FreePlain - 1 };
                events[sent++] = moving[i];
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (!events[..sent].Contains(moving[i]))
            {
                toStash.Add(_screws[moving[i]].Kind);
                events[sent++] = moving[i];
            }
        }
        if (toStash.Count > emptySlots)
        {
            return new TapOutcome(TapResult.Failed, state, "the stash is full");
        }
        var counters = state.Counters;
        if (Count(covered, state.Present, events[..sent], ref counters) is { } blast)
        {
            return new TapOutcome(TapResult.Failed, state, blast);
        }
        var present = state.Present;
        for (var i = 0; i < count; i++)
        {
            present &= ~(UInt128.One << moving[i]);
        }
        var stash = new List<ScrewKind>(state.StashKinds());
        stash.AddRange(toStash);
        var peak = stash.Count;
        var next = Settle(present, state.Box, rooms[0], stash, counters);
        if (next.Box >= _boxes.Length)
        {
            return new TapOutcome(TapResult.Cleared, next, null, peak);
        }
        if (MoveRules.StashFailsWhenFull(StashSize - next.StashCount, false, false, false))
        {
            return new TapOutcome(TapResult.Failed, next, "the stash is full", peak);
        }
        if (Unsettled(state.Present, present) is { } doubt)
        {
            return new TapOutcome(TapResult.Unpredictable, next, doubt, peak);
        }
        return new TapOutcome(TapResult.Moved, next, null, peak);
    }

    /// <summary>Whether the board can be told to settle as the model says from the start: the first state's doubts.</summary>
    private string? StartProblem()
    {
        var start = Start();
        // Plates that start on one screw or none swing or fall at once, unnudged: as if their screws had just gone.
        return Unsettled(start.Present, start.Present, atStart: true) is { } doubt ? "at the start, " + doubt : null;
    }

    private bool CanGo(BoardState state, UInt128 covered, int screw) =>
        state.Has(screw) && (covered & (UInt128.One << screw)) == UInt128.Zero && GimmicksAllow(state, screw);

    /// <summary>
    /// The counting gimmicks hear each move in turn, in the order they were made, each at most once per tap (the
    /// moves of one tap fall in one frame), and only while their screw is not covered. Returns why the level fails.
    /// </summary>
    private string? Count(UInt128 covered, UInt128 present, ReadOnlySpan<int> moves, ref ulong counters)
    {
        Span<bool> heard = stackalloc bool[_counting.Length];
        var gone = UInt128.Zero;
        foreach (var moved in moves)
        {
            for (var g = 0; g < _counting.Length; g++)
            {
                var gimmick = _counting[g];
                var bit = UInt128.One << gimmick.Screw;
                if ((present & ~gone & bit) == UInt128.Zero
                    || CountingRules.React(gimmick.Type, moved == gimmick.Screw, (covered & bit) == UInt128.Zero, heard[g]) != CountingReaction.Count)
                {
                    continue;
                }
                heard[g] = true;
                var count = gimmick.Read(counters);
                switch (gimmick.Type)
                {
                    case GimmickType.Ice:
                        counters = gimmick.Write(counters, CountingRules.IceAfterMove(count));
                        break;
                    case GimmickType.Shutter:
                        counters = gimmick.Write(counters, CountingRules.ShutterAfterMove(count == 1) ? 1 : 0);
                        break;
                    case GimmickType.Bomb when CountingRules.BombExplodes(CountingRules.BombAfterMove(count)):
                        return $"the bomb on {_screws[gimmick.Screw].Name} ran out";
                    case GimmickType.Bomb:
                        counters = gimmick.Write(counters, CountingRules.BombAfterMove(count));
                        break;
                }
            }
            // A shutter or bomb comes off its screw when that screw moves (the reaction above): it hears no later
            // move of the tap, and the screw's gimmicks leave with it.
            gone |= UInt128.One << moved;
        }
        return null;
    }

    /// <summary>Boxes that are full leave, the next comes and takes what fits from the stash, until one has room.</summary>
    private BoardState Settle(UInt128 present, int box, BoxRoom room, List<ScrewKind> stash, ulong counters)
    {
        while (room.IsFull && box < _boxes.Length)
        {
            box++;
            if (box >= _boxes.Length)
            {
                break;
            }
            room = Room(box);
            for (var i = 0; i < stash.Count; i++)
            {
                if (MoveRules.Takes(room, stash[i]))
                {
                    room = stash[i].IsStar ? room with { FreeStar = room.FreeStar - 1 } : room with { FreePlain = room.FreePlain - 1 };
                    stash.RemoveAt(i--);
                }
            }
        }
        return new BoardState(present, box, room.FreeStar, room.FreePlain, BoardState.Pack(stash), counters);
    }

    private BoxRoom Room(int box) =>
        new(_boxes[box].Type, Math.Min(_boxes[box].StarHoleCount, _boxes[box].HoleCount), _boxes[box].HoleCount - Math.Min(_boxes[box].StarHoleCount, _boxes[box].HoleCount));

    /// <summary>
    /// Why the plates that moved between two sets of screws on the board may not settle where the model puts them:
    /// one that swings or falls near a plate of its layer knocks into it and, tried out in the physics, does not come
    /// to rest as a free plate would (or cannot be tried: it has no rest angle); or a screw's cover is left to chance.
    /// Null when all is clear.
    /// </summary>
    private string? Unsettled(UInt128 before, UInt128 after, bool atStart = false)
    {
        // A screw's going nudges the plate it leaves on one; the build leaves plates on one or none unnudged.
        var nudged = !atStart;
        foreach (var plate in _plates)
        {
            var (from, to) = (atStart ? ModelPlate.Held : plate.PoseFor(before), plate.PoseFor(after));
            // Plates of a layer with no screw left below it hide nothing, wherever they and the others of the layer end up.
            if (from == to || (after & plate.Below) == UInt128.Zero)
            {
                continue;
            }
            if (to != ModelPlate.Gone && plate.Swing(to, nudged).Stalls)
            {
                return $"the {plate.Name} may come to rest balanced on {plate.Screws[to - 1].Name}";
            }
            var near = _plates.Where(other => other != plate && other.Layer == plate.Layer && other.PoseFor(after) != ModelPlate.Gone
                && Meets(plate, from, to, other, other.PoseFor(after), nudged)).ToList();
            if (near.Count > 0 && !Settles(plate, from, to, [.. _plates.Where(other => other != plate && other.Layer == plate.Layer
                && other.PoseFor(after) != ModelPlate.Gone).Select(other => (other, other.PoseFor(after)))], nudged))
            {
                return $"the {plate.Name} would {(to == ModelPlate.Gone ? "fall" : "swing")} into the {near[0].Name} of its layer";
            }
        }
        var doubt = InDoubt(new BoardState(after, 0, 0, 0, 0, 0));
        if (doubt != UInt128.Zero)
        {
            var screw = _screws.First(s => (doubt & (UInt128.One << s.Index)) != UInt128.Zero);
            return $"whether {screw.Name} is covered is left to the physics";
        }
        return null;
    }

    private bool Meets(ModelPlate plate, int from, int to, ModelPlate other, int otherPose, bool nudged)
    {
        var key = (plate.Index, from, to, other.Index, otherPose, nudged);
        if (_meets.TryGetValue(key, out var meets))
        {
            return meets;
        }
        var places = to == ModelPlate.Gone ? plate.RestPoses(from) : plate.Swing(to, nudged).Places;
        var sweep = to == ModelPlate.Gone ? new Vector2(0f, -FallDepth) : Vector2.Zero;
        var margin = to == ModelPlate.Gone ? FallMargin : SwingMargin;
        meets = places.Any(place => other.RestPoses(otherPose).Any(otherPlace => plate.Shape.Meets(place, sweep, other.Shape, otherPlace, margin)));
        _meets[key] = meets;
        return meets;
    }

    /// <summary>
    /// Tries a plate's swing or fall out in the physics among the plates of its layer (held ones fixed, hanging ones
    /// on their screws): true when it falls clear of them, or swings to rest at its rest angle and leaves the others
    /// at theirs, as it would with nothing in its way.
    /// </summary>
    private bool Settles(ModelPlate plate, int from, int to, IReadOnlyList<(ModelPlate Plate, int Pose)> layer, bool nudged)
    {
        var key = $"{plate.Index}:{from}:{to}:{nudged}:{string.Join(',', layer.Select(other => $"{other.Plate.Index}/{other.Pose}"))}";
        if (_settles.TryGetValue(key, out var settles))
        {
            return settles;
        }
        var start = plate.RestPoses(from)[0];
        // The nudge comes with the screw that leaves the plate on one; the last screw's going nudges nothing.
        nudged &= from == ModelPlate.Held;
        settles = (to == ModelPlate.Gone || !plate.Balanced[to]) && layer.All(other => !other.Plate.Balanced[other.Pose < 0 ? 0 : other.Pose])
            && (start.Position.X != 0f || !nudged
                ? Trial(plate, start, to, layer, nudged ? MathF.Sign(start.Position.X) * ScrewModelView.NudgeImpulse : 0f)
                : Trial(plate, start, to, layer, ScrewModelView.NudgeImpulse) && Trial(plate, start, to, layer, -ScrewModelView.NudgeImpulse));
        _settles[key] = settles;
        return settles;
    }

    private static bool Trial(ModelPlate plate, PlatePose start, int to, IReadOnlyList<(ModelPlate Plate, int Pose)> layer, float nudge)
    {
        var trial = new Boltfall.Engine.Physics.PhysicsTrial(new Vector2(0f, -TrialGravity));
        var body = trial.AddBody(plate.Shape.Pieces, start.Position, start.Angle, dynamic: true, AcrylModelView.AngularDamping,
            linearDamping: AcrylModelView.LinearDamping);
        if (to != ModelPlate.Gone)
        {
            trial.Pin(body, plate.Pivot(to));
        }
        var others = new List<(int Body, ModelPlate Plate, int Pose)>();
        var floor = start.Position.Y;
        foreach (var (other, pose) in layer)
        {
            var place = other.RestPoses(pose)[0];
            var hanging = pose != ModelPlate.Held;
            var added = trial.AddBody(other.Shape.Pieces, place.Position, place.Angle, hanging, AcrylModelView.AngularDamping,
                linearDamping: AcrylModelView.LinearDamping);
            if (hanging)
            {
                trial.Pin(added, other.Pivot(pose));
            }
            others.Add((added, other, pose));
            floor = Math.Min(floor, place.Position.Y);
        }
        trial.Push(body, new Vector2(nudge, 0f));
        if (to == ModelPlate.Gone)
        {
            return trial.RunUntil(t => t.Position(body).Y < floor - FallClear, TrialSeconds);
        }
        // Still as the autoplay waits for it: slow for as many steps as it waits frames, once its screw has flown off.
        var still = 0;
        trial.RunUntil(t => (t.Time > TrialFlight && t.AllSlowerThan(BoardSettle.RestSpeed, MathHelper.ToRadians(BoardSettle.RestTurn)) ? ++still : still = 0)
            >= BoardSettle.RestFrames, TrialSeconds);
        return AtRest(trial, body, plate.RestPoses(to)[0]) && others.TrueForAll(other => AtRest(trial, other.Body, other.Plate.RestPoses(other.Pose)[0]));
    }

    private static bool AtRest(Boltfall.Engine.Physics.PhysicsTrial trial, int body, PlatePose rest) =>
        MathF.Abs(MathF.IEEERemainder(trial.Angle(body) - rest.Angle, 2f * MathF.PI)) < RestTolerance
        && Vector2.Distance(trial.Position(body), rest.Position) < RestTolerance * 4f;

    /// <summary>
    /// Ties ropes, chains, keys and locks by screw index and lays out the counting gimmicks' counters, in the order
    /// the board makes gimmicks: set by set, screw by screw, record by record.
    /// </summary>
    private static CountingGimmick[] TieGimmicks(List<ScrewData> records, ModelScrew[] screws, ref string? problem)
    {
        var byGuid = new Dictionary<int, int>();
        for (var i = 0; i < records.Count; i++)
        {
            byGuid.TryAdd(records[i].Guid, i);
        }
        var counting = new List<CountingGimmick>();
        var offset = 0;
        for (var i = 0; i < records.Count; i++)
        {
            foreach (var gimmick in records[i].Gimmicks ?? [])
            {
                var (start, linked) = gimmick switch
                {
                    GimmickDataIce ice when gimmick.Type == GimmickType.Ice => (Math.Max(0, ice.Count), -1),
                    GimmickDataShutter shutter when gimmick.Type == GimmickType.Shutter => (shutter.IsShutdown ? 1 : 0, -1),
                    GimmickDataBomb bomb when gimmick.Type == GimmickType.Bomb => (bomb.Count, -1),
                    GimmickDataRope rope when gimmick.Type == GimmickType.Rope => (0, byGuid.GetValueOrDefault(rope.LinkedScrewGuid, -1)),
                    GimmickDataChainVictim victim when gimmick.Type == GimmickType.ChainVictim => (0, byGuid.GetValueOrDefault(victim.LinkedScrewGuid, -1)),
                    GimmickDataKey key when gimmick.Type == GimmickType.Key => (0, byGuid.GetValueOrDefault(key.LinkedScrewGuid, -1)),
                    GimmickDataChainRoot when gimmick.Type == GimmickType.ChainRoot => (0, -1),
                    GimmickDataLock when gimmick.Type == GimmickType.Lock => (0, -1),
                    { Type: GimmickType.Star } => (0, -1),
                    _ => (-1, -1),
                };
                if (start < 0 || gimmick.Type is GimmickType.Rope or GimmickType.ChainVictim or GimmickType.Key && linked < 0)
                {
                    problem ??= $"{screws[i].Name}: its {gimmick.Type} record is not one the board plays (wrong class, count below zero or a missing link)";
                    continue;
                }
                switch (gimmick.Type)
                {
                    case GimmickType.Ice or GimmickType.Shutter or GimmickType.Bomb:
                        var bits = gimmick.Type == GimmickType.Shutter ? 1 : Math.Max(1, 32 - int.LeadingZeroCount(start));
                        if (offset + bits > 64)
                        {
                            problem ??= "the level's ice, shutter and bomb counts need more room than the model keeps";
                            continue;
                        }
                        screws[i].Counters.Add(counting.Count);
                        counting.Add(new CountingGimmick(gimmick.Type, i, offset, bits, start));
                        offset += bits;
                        break;
                    case GimmickType.Rope:
                        screws[i].RopePartner = linked;
                        break;
                    case GimmickType.ChainVictim:
                        screws[linked].ChainVictims |= UInt128.One << i;
                        break;
                    case GimmickType.Key:
                        screws[linked].LockKeys |= UInt128.One << i;
                        break;
                    case GimmickType.Lock:
                        screws[i].IsLocked = true;
                        break;
                }
            }
        }
        return [.. counting];
    }

    private static LevelModel Empty(int stashSize) => new([], [], [], [], stashSize);
}
