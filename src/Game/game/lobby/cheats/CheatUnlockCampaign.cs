using Engine;
using game.lobby.campaign;
using kolra;

namespace game.lobby.cheats;

/// <summary>A developer button that hides itself when created; its operation unlocks every campaign of the configuration and every map of each, in order.</summary>
public sealed class CheatUnlockCampaign : Component
{
    protected override void Awake() => SceneObject.SetActive(false);

    public void UnlockAll()
    {
        if (!GlobalConfig.CheatEnabled || GameCampaignConfig.Ins is not { } config)
        {
            return;
        }
        var progress = UserCampaign.Ins;
        foreach (var campaign in config.campaigns)
        {
            progress.UnlockCampaign(campaign);
            foreach (var map in config.FindMaps(campaign.id))
            {
                progress.UnlockMap(map);
            }
        }
        progress.DirtyAndNotify();
    }
}
