using game.battle.modes.pvp;

namespace game.battle.modes.worldboss;

/// <summary>
/// The loading of a world boss run: the room service is left, the world boss mode becomes current and the world boss
/// loading popup loads the monsters and the deck's heroes; when it is done the main board takes the deck in use and
/// <see cref="PhaseId.WorldBossPlay"/> follows.
/// </summary>
public sealed class WorldBossLoadingState : PhaseState
{
    public override PhaseId Id => PhaseId.WorldBossLoading;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var root = GameManager ?? throw new InvalidOperationException("The world boss loading phase has no battle root.");
        root.Room?.Disconnect();
        root.EnterWorldBossMode();
        WorldBossLoadingPopup.Show(BotMatchRecords.DeckHeroes(), OnLoaded);
    }

    /// <summary>The main board takes the owned heroes of the deck in use as its in-match deck, and the run is played.</summary>
    public void OnLoaded()
    {
        if (PhaseManager?.CurrentPhase != this)
        {
            return;
        }
        GameManager?.MainCharacter?.InitDeck(BotMatchRecords.DeckHeroes(), []);
        PhaseManager.ChangePhase(PhaseId.WorldBossPlay);
    }
}
