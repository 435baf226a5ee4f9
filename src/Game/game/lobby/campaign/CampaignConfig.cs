using Engine;
using game.battle.modes.campaign;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace game.lobby.campaign;

/// <summary>
/// One campaign: its id and name, the display name whose second word its widgets show, the reward for completing it,
/// the number of completed maps that completes it, the height of its cell in the campaign list, the picture its maps
/// put on the hero slots and the ground pictures of the road pieces by road type (<see cref="CampaignRoadType"/>:
/// <c>E</c> pieces take <see cref="groundDC"/>).
/// </summary>
public sealed class CampaignConfig : BaseData
{
    public string displayName = kDefaultText;
    public RewardDetail completeRewards = new();

    /// <summary>The completed maps at which the campaign counts as completed; the denominator of its progress.</summary>
    public int mapCount;

    /// <summary>The height of the campaign's cell in the campaign list.</summary>
    public float uiTemplateHeight = 900;

    public Texture? slot;
    public Texture? groundCC;
    public Texture? groundDA;
    public Texture? groundDB;
    public Texture? groundDC;

    /// <summary>The ground picture of a road piece of the type.</summary>
    public Texture? GroundOf(CampaignRoadType type) => type switch
    {
        CampaignRoadType.CC => groundCC,
        CampaignRoadType.DA => groundDA,
        CampaignRoadType.DB => groundDB,
        _ => groundDC,
    };
}
