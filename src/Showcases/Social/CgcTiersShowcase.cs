using Engine;
using game.competition;
using game.core;
using game.lobby.tooltips;
using game.social.ranking;
using kolra.userdata.stats;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The CGC tier tooltip from last season's own row: a new guest enters the lobby, opens the ranking screen, switches
/// to the last season's tab, whose own row shows the guest unranked, and presses the row's info button; the tooltip
/// lists the eleven CGC tiers beside it.
/// </summary>
public sealed class CgcTiersShowcase : FromLobbyShowcase
{
    private const int kLookFrames = 90;

    public override string Name => "social/cgc-tiers";

    public override string Description => "The CGC tier tooltip from the info button of last season's own row on the ranking screen.";

    private static LeaderboardView View => World.FindFirst<LeaderboardView>() ?? throw new InvalidOperationException("The game has no ranking screen.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the lobby's ranking button", RankingLobbyButton.kText);
        WaitUntil("the ranking screen shows", () => View.View.IsVisible, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the last season's tab", LeaderboardViewLook.kLastTab);
        WaitUntil("last season's board loads", () => View.lastleaderboardOSA!.Loading.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the own row shows the guest unranked on last season's board", () =>
            GameGlobals.LastSeasonLeaderboard.TrueForAll(static row => row.userID != UserStatIds.UserId)
            && View.lastMySlot!.rankTxt!.text == LeaderboardRowLook.kUnrankedText);
        TapNamed("press the own row's CGC tier button", LeaderboardSlotManager.kTooltipButton);
        WaitUntil("the CGC tier tooltip shows beside the button", () => World.FindAll<CGCTooltip>().Any(static tip => tip.IsActiveAndEnabled),
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the tooltip lists the eleven tiers", () => World.FindFirst<CGCTooltip>()!.textDetailParent!.ChildCount == 11);
        WaitFrames("look at the tiers", kLookFrames);
    }
}
