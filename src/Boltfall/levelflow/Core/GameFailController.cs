/// <summary>One fail flag per <see cref="GameFailType"/>; setting one announces it at once, so play stops.</summary>
public sealed class GameFailController
{
    private static readonly GameFailType[] Members = Enum.GetValues<GameFailType>();

    private Dictionary<GameFailType, bool> _isGameFailedMap = [];

    public GameFailController() => ResetFailFlags();

    public bool IsGameFailed => _isGameFailedMap.ContainsValue(true);

    /// <summary>The first set type in value order; <see cref="GameFailType.StashFull"/> when none is set.</summary>
    public GameFailType CurrentFailType
    {
        get
        {
            foreach (var type in Members)
            {
                if (_isGameFailedMap[type])
                {
                    return type;
                }
            }
            return GameFailType.StashFull;
        }
    }

    /// <summary>Clears every flag; a new map, so a walk over the old one is not disturbed.</summary>
    public void ResetFailFlags() => _isGameFailedMap = Members.ToDictionary(type => type, _ => false);

    /// <summary>Sets the flag and raises <see cref="GameEvents.OnGameFailFlag"/>, also when it was already set.</summary>
    public void SetupFailFlag(GameFailType failType)
    {
        if (!_isGameFailedMap.ContainsKey(failType))
        {
            return;
        }
        _isGameFailedMap[failType] = true;
        GameEvents.OnGameFailFlag();
    }

    public List<GameFailType> GetFailType() => [.. GetActiveFailTypes()];

    public IEnumerable<GameFailType> GetActiveFailTypes()
    {
        var map = _isGameFailedMap;
        return Members.Where(type => map[type]);
    }
}
