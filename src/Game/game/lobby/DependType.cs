namespace game.lobby;

/// <summary>How a campaign map's list of maps unlocks it: the completion of any one of them, or of all.</summary>
public enum DependType
{
    ONE = 0,
    ALL = 1,
}
