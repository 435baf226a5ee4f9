using game.liveops;
using game.lobby;
using game.lobby.view;
using kolra.boot;

namespace game.core;

/// <summary>
/// The game's step after the framework's post-login update: loads the game's remote configuration tables, which
/// are ready by now, once per login, registers the handlers of the lobby's pending triggers and subscribes the broadcast
/// ticker to the broadcast messages.
/// </summary>
public sealed class GameUpdatePostLogin : BootStep
{
    private const string kDisplayName = "Game post-login update";

    public override void OnStep()
    {
        ToggleListConfig.Init();
        SeasonPrizeConfig.Init();
        EnergyInfoConfig.Init();
        TierRangeConfig.Init();
        CgcTierConfig.Init();
        TriggerHandler.Init();
        BroadcastDrawer.Init();
        Complete();
    }

    public override string ToString() => kDisplayName;
}
