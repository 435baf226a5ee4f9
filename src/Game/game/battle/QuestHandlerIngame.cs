using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.heroes;
using game.core;
using game.liveops.events.quests;
using game.shop.currencies;
using game.units.heroes;
using kolra;
using kolra.meta.quests;
using kolra.userdata;

namespace game.battle;

/// <summary>
/// Reports the local board's star-ups and card level-ups as the game actions of the kind of match being played (none
/// outside the player-versus-player, co-op and campaign play phases), and in a player-versus-player match the board's
/// merges into a starred-up hero to the event quests with that hero's grade. It hears the battle root's main board of
/// the moment it is enabled, and then keeps the player's energy as the energy before the match. A merge the other
/// device makes reaches only its side's copy, which this handler does not hear.
/// </summary>
public sealed class QuestHandlerIngame : Component
{
    private CharacterController? _board;

    protected override void OnEnable()
    {
        if (GameManager.Current?.MainCharacter is { } board)
        {
            _board = board;
            board.onStarUpHero += OnStarUp;
            board.onUpLevelHero += OnLevelUp;
            board.onMergeHero += OnMerge;
        }
        GameGlobals.EnergyBeforeMatch = (int)Energy.Value;
    }

    protected override void OnDisable()
    {
        if (_board is { } board)
        {
            board.onStarUpHero -= OnStarUp;
            board.onUpLevelHero -= OnLevelUp;
            board.onMergeHero -= OnMerge;
        }
        _board = null;
    }

    public void OnStarUp(int star)
    {
        ActionData? action = GameBroker.CurrentPhaseId switch
        {
            PhaseId.PVPPlay => GameActionIds.PvpMatchAction(star),
            PhaseId.CoopPlay => GameActionIds.CoopProgress(star),
            PhaseId.CampaignPlay => GameActionIds.StarUpHeroInCampaign(star),
            _ => null,
        };
        Report(action);
    }

    public void OnLevelUp(IngameHero card, int level)
    {
        ActionData? action = GameBroker.CurrentPhaseId switch
        {
            PhaseId.PVPPlay => GameActionIds.PvpHeroEvent(level),
            PhaseId.CoopPlay => GameActionIds.CoopHeroLevelUp(level),
            PhaseId.CampaignPlay => GameActionIds.CampaignIngameAction(level),
            _ => null,
        };
        Report(action);
    }

    /// <summary>
    /// A merge into the target, which starred up, reports the target's hero id and new grade; a merge into another
    /// hero (the random-hero rule) reports nothing, since online its result arrives only later from the room.
    /// </summary>
    public void OnMerge(CharacterController board, HeroController dragged, HeroController target, bool changed)
    {
        if (GameBroker.CurrentPhaseId == PhaseId.PVPPlay && !changed)
        {
            UserEventQuest.DoAction(GameActionIds.PvpHeroGrade(target.HeroId, target.Grade), 1);
        }
    }

    private static void Report(ActionData? action)
    {
        if (action is { } reported)
        {
            CoreHandler.DoAction(reported, 1);
        }
    }
}
