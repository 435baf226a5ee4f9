using Engine;

namespace game.battle.modes.campaign;

/// <summary>
/// The road container of a campaign map: the piece templates of each dressed road type and the pieces placed from
/// them, by type, as the map was laid out. It does nothing while the game runs.
/// </summary>
public sealed class CampaignRoadGenerator : Component
{
    public SceneObject? groundCC;
    public SceneObject? groundDA;
    public SceneObject? groundDB;
    public SceneObject? groundDC;
    public List<CampaignRoad> replacedCC = new();
    public List<CampaignRoad> replacedDA = new();
    public List<CampaignRoad> replacedDB = new();
    public List<CampaignRoad> replacedDC = new();
}
