using Engine.UI;

namespace game.lobby.campaign;

/// <summary>
/// One campaign's cell in the campaign list: the campaign's id, the player's record of it (none while locked, read when
/// the cell is enabled) and its map widgets, whose selection requests the cell forwards as its own.
/// </summary>
public sealed class UICampaign : RecyclingCell
{
    public int campaign;
    public List<UICampaignMap> maps = [];

    public event Action<UICampaignMap> onSelected = static _ => { };
    public event Action<UICampaignMap> onDeselected = static _ => { };

    public Campaign? Campaign { get; private set; }

    public CampaignConfig? Config => GameCampaignConfig.Ins?.FindCampaign(campaign);

    public IReadOnlyList<UICampaignMap> Maps => maps;

    protected override void Awake()
    {
        foreach (var map in maps)
        {
            map.onSelected += selected => onSelected(selected);
            map.onDeselected += deselected => onDeselected(deselected);
        }
    }

    protected override void OnEnable() => Campaign = UserCampaign.Ins.FindCampaign(campaign);
}
