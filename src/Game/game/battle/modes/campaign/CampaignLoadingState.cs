using Engine;
using game.battle.modes.pvp;
using game.lobby.campaign;
using kolra;
using kolra.userdata;

namespace game.battle.modes.campaign;

/// <summary>
/// The loading of a campaign map (argument 0): the room service is left, the map's board is loaded and the camera
/// placed over it, and the campaign loading popup loads the deck's heroes; when it is done the board takes the deck
/// in use and <see cref="PhaseId.CampaignPlay"/> follows. Without a map, or when the map's board cannot be loaded, the
/// failure is logged and the phase returns to <see cref="PhaseId.Stand"/>.
/// </summary>
public sealed class CampaignLoadingState : PhaseState
{
    public override PhaseId Id => PhaseId.CampaignLoading;

    /// <summary>The entry's board load; done once the loading popup shows (or the phase was left or fell back).</summary>
    public Task Entered { get; private set; } = Task.CompletedTask;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        GameManager?.Room?.Disconnect();
        Entered = EnterAsync(args is [CampaignMapConfig map, ..] ? map : null);
    }

    /// <summary>The main board takes the owned heroes of the deck in use as its in-match deck, and the level is played.</summary>
    public void OnLoaded()
    {
        if (PhaseManager?.CurrentPhase != this)
        {
            return;
        }
        GameManager?.MainCharacter?.InitDeck(BotMatchRecords.DeckHeroes(), []);
        PhaseManager.ChangePhase(PhaseId.CampaignPlay);
    }

    private async Task EnterAsync(CampaignMapConfig? map)
    {
        var root = GameManager ?? throw new InvalidOperationException("The campaign loading phase has no battle root.");
        var mode = root.campaignMode ?? throw new InvalidOperationException("The battle root has no campaign mode.");
        if (map is null)
        {
            Fail("it was entered without a campaign map");
            return;
        }
        try
        {
            await mode.LoadCampaign(map);
        }
        catch (Exception failure)
        {
            Fail($"campaign map {map.id} \"{map.name}\" could not be loaded: {failure.Message}");
            return;
        }
        if (PhaseManager?.CurrentPhase != this)
        {
            return;
        }
        root.EnterCampaignView();
        CampaignLoadingPopup.Show(BotMatchRecords.DeckHeroes(), map.gameModeConfig.miniBossConfigs, OnLoaded);
        CoreHandler.DoAction(GameActionIds.CampaignStartAction(), 1);
        Audio.StopAll();
    }

    private void Fail(string why)
    {
        Log.Error($"CampaignLoadingState: {why}; back to the stand.");
        if (PhaseManager?.CurrentPhase == this)
        {
            PhaseManager.ChangePhase(PhaseId.Stand);
        }
    }
}
