using Engine;
using kolra;

/// <summary>
/// One campaign: its id and name, the picture its maps put on the hero slots and the ground pictures of the road
/// pieces by road type (<see cref="CampaignRoadType"/>: <c>E</c> pieces take <see cref="groundDC"/>).
/// </summary>
public sealed class CampaignConfig : BaseData
{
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
