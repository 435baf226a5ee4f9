using Engine;

namespace game.battle.modes.campaign;

/// <summary>
/// The layout of a campaign map's board, a data asset its map names: the ground, each road's control points from its
/// enemy gate to a player's gate with the types of the pieces laid evenly along it, the hero slot positions, and the
/// player's and the enemy gates. Points are [x, y, z] in the board's space.
/// </summary>
public sealed class CampaignBoardTemplate : DataAsset
{
    public float[] size = [10, 0.2f, 12];
    public float[] center = [0, 0, 0];
    public List<CampaignRoadLayout> roads = new();
    public List<float[]> slots = new();
    public List<CampaignGateLayout> playerGates = new();
    public List<CampaignGateLayout> enemyGates = new();
}

/// <summary>One road of a campaign board: its control points and, in walking order, the types of its pieces.</summary>
public sealed class CampaignRoadLayout
{
    public List<float[]> points = new();
    public List<CampaignRoadType> pieces = new();
}

/// <summary>Where a campaign gate stands, its turn about the vertical axis and its lean forward, in degrees.</summary>
public sealed class CampaignGateLayout
{
    public float[] position = [0, 0, 0];
    public float yaw;
    public float lean;
}
