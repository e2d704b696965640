/*
 * Turns a level record into live objects in passes over all sets, with frame waits between them.
 * InitializeLevelSequence makes the sets and boxes, lets each set create its screws and then its
 * plate, hands the sets to the board, and only then sets up physics, gimmicks and links. The order
 * matters: GetGimmicks reads the board's ScrewAcrylMap, which is filled by CachingToItemSet, so it
 * yields nothing before that call. The board awaits the whole sequence before it announces itself
 * ready.
 */
using Boltfall.Engine.Core;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>Builds the level object: plate sets, boxes, screws and plates, their physics and gimmicks, a step a frame.</summary>
public sealed class LevelModelView : Component
{
    /// <summary>
    /// The board keeps this same list as its ItemSet, unless it is empty, so a later change here
    /// shows there too.
    /// </summary>
    private readonly List<ISet> _items = [];
    private readonly List<IBoxModelView> _boxes = [];
    private GameBoard? _gameBoard;

    /// <summary>Each screw's gimmick of the kind that is a T, over the mapped screws in insertion order.</summary>
    public IEnumerable<T> GetGimmicks<T>(GimmickType type) where T : class
    {
        // As an iterator, this runs only when the result is enumerated, so the board is checked
        // then and not at the call.
        if (_gameBoard is null)
        {
            yield break;
        }
        foreach (var screw in _gameBoard.ScrewAcrylMap.Keys)
        {
            if (screw.GetGimmick(type) is T gimmick)
            {
                yield return gimmick;
            }
        }
    }

    public async Task InitializeLevelSequence(GameBoard board, LevelData level)
    {
        _gameBoard = board;
        var assets = AddressableSystem.Instance.GetAssetProvider();
        BuildSetsAndBoxes(board, level, assets);
        await Frames.Next();
        foreach (var set in _items)
        {
            set.InitFromScrew();
        }
        await Frames.Next();
        foreach (var set in _items)
        {
            set.InitFromAcryl();
        }
        await Frames.Next();
        // Needs the plates made above: a screw whose set has no plate stays out of the map, and
        // GetGimmicks then passes over it.
        board.CachingToItemSet(_items);
        SetupCollisions();
        await Frames.Next();
        foreach (var set in _items)
        {
            set.Acryl?.SetupRigidbodyDynamic();
            foreach (var screw in set.Screws)
            {
                screw.SetupGimmicks();
                screw.AnimationController.Initialize();
            }
        }
        await Frames.Next();
        await CreateLinks(board.Logic.GimmickRelationController);
        await Frames.Next();
        foreach (var set in board.ItemSet)
        {
            foreach (var screw in set.Screws)
            {
                (screw as ScrewModelView)?.SkeletonNode?.SetAsLastSibling();
            }
        }
    }

    /// <summary>One rope per pair and one chain per victim, a frame for each gimmick that asks; a failed link is logged and skipped.</summary>
    private async Task CreateLinks(GimmickRelationCtr relations)
    {
        // The list is a snapshot, so changes to the screw map during the awaited frames cannot
        // disturb the loop.
        foreach (var rope in GetGimmicks<GimmickRope>(GimmickType.Rope).ToList())
        {
            try
            {
                relations.CreateRopeControllerIfNeeded(rope);
            }
            catch (Exception exception)
            {
                Log.Error("{Text:l}", "Failed to create rope controller: " + exception.Message);
                continue;
            }
            await Frames.Next();
        }
        foreach (var victim in GetGimmicks<GimmickChainVictim>(GimmickType.ChainVictim).ToList())
        {
            try
            {
                relations.CreateChainController(victim);
            }
            catch (Exception exception)
            {
                Log.Error("{Text:l}", "Failed to create chain controller: " + exception.Message);
                continue;
            }
            await Frames.Next();
        }
    }

    private void BuildSetsAndBoxes(GameBoard board, LevelData level, IAssetProvider assets)
    {
        foreach (var setData in level.ItemSet)
        {
            var set = Make<ItemSetModelView>(assets, AddrKey.Object_ItemSetRoot_Template);
            set.Initialize(setData);
            _items.Add(set);
        }
        foreach (var boxData in level.Boxes)
        {
            var box = Make<BoxModelView>(assets, AddrKey.Object_Box_Template);
            box.InitializeData(boxData);
            _boxes.Add(box);
        }
        // The sort is stable, so boxes of equal Order keep their record order: orders 2, 1, 1
        // queue as second, third, first.
        var queue = new Queue<IBoxModelView>(_boxes.OrderBy(box => box.Order));
        board.BoxController?.Initialize(queue);
    }

    /// <summary>Plates of different layers pass through each other; plates of one layer collide.</summary>
    private void SetupCollisions()
    {
        // Visits each pair once. With layers 1, 1, 2 the first two plates still collide, and both
        // ignore the third.
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Acryl?.PhysicsCollider is not { } collider)
            {
                continue;
            }
            for (var j = i + 1; j < _items.Count; j++)
            {
                if (_items[j].ZOrder != _items[i].ZOrder && _items[j].Acryl?.PhysicsCollider is { } other)
                {
                    Scene.Physics.IgnoreCollision(collider, other);
                }
            }
            // Turned solid only now, when its pairs with other layers are all ignored, the earlier
            // ones in previous rounds.
            collider.IsTrigger = false;
        }
    }

    /// <summary>
    /// A throw here ends the build, so the board never announces completion.
    /// </summary>
    private T Make<T>(IAssetProvider assets, int key) where T : class
    {
        var node = assets.Instantiate(key, Transform) ?? throw new InvalidOperationException($"Template {key} could not be made.");
        return node.GetComponent<T>() ?? throw new InvalidOperationException($"Template {key} has no {typeof(T).Name}.");
    }
}
