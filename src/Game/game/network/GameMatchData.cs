/// <summary>The record of the main side's match: who played, with which heroes, and every board action in order.</summary>
public sealed class GameMatchData
{
    private readonly List<MatchAction> _actions = new();

    public GameMatchData(int version)
    {
        Version = version;
    }

    public int Version { get; }

    public string playerName = string.Empty;
    public string profileId = string.Empty;
    public int mapSkinId;
    public int score;
    public List<HeroInfo> heroes = new();

    public IReadOnlyList<MatchAction> Actions => _actions;

    public int ActionCount => _actions.Count;

    /// <summary>Appends an action; a second slot of -1 means none.</summary>
    public void RecordAction(float time, IngameActionType kind, int heroId, int slot, int secondSlot = -1) =>
        _actions.Add(new MatchAction(time, kind, heroId, secondSlot == -1 ? slot : slot | (secondSlot << 8)));
}
