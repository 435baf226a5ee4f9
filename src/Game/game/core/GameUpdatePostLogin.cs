using kolra;

/// <summary>
/// The game's step after the framework's post-login update: loads the game's remote configuration tables, which
/// are ready by now, once per login, registers the handlers of the lobby's pending triggers, subscribes the broadcast
/// ticker to the broadcast messages and, with remote player data, starts watching them.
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
        if (GlobalConfig.StoreRemoteData)
        {
            BroadcastMessageStore.Listen();
        }
        Complete();
    }

    public override string ToString() => kDisplayName;
}
