using Engine;
using game.liveops.battle_pass;
using kolra.meta.progress;
using kolra.ui.meta.arena;

namespace Showcases.Meta;

/// <summary>
/// The battle pass's track of cells from the lobby: a new guest's tokens carry the pass to level 4 with premium bought
/// and the first free reward claimed; the lobby's battle pass button opens the battle pass, whose track of cells
/// shows level 2 claimable on both lanes; a press on level 2's free claim claims it and its cell shows it claimed.
/// </summary>
public sealed class BattlePassScrollerShowcase : FromLobbyShowcase
{
    public const int kClaimedLevel = 2;

    private const int kOpenFrames = 900;

    public override string Name => "meta/battle-pass-scroller";

    public override string Description => "The battle pass's track of cells from the lobby's button: a level's free reward claimed by its button.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("earn tokens with premium bought and claim the first free reward", BattlePassSample.EarnTokens);
        TapNamed("press the lobby's battle pass button", BattlePassPopup.kButtonName);
        WaitUntil("the battle pass's track of cells shows level 2", () => Cell(kClaimedLevel) is not null, kOpenFrames);
        Assert("level 2 is claimable on both lanes", () =>
            Cell(kClaimedLevel) is { reward.claimNode.ActiveSelf: true, premiumReward.claimNode.ActiveSelf: true });
        WaitFrames("look at the track", 60);
        Tap("claim level 2's free reward", () => Cell(kClaimedLevel)?.reward?.claimButton);
        WaitUntil("level 2's cell shows its free reward claimed", () =>
            Cell(kClaimedLevel) is { reward.claimedNode.ActiveSelf: true, premiumReward.claimNode.ActiveSelf: true }, kOpenFrames);
    }

    /// <summary>The shown cell of the level on the open battle pass's track.</summary>
    private static UIBattlePassCell? Cell(int level) =>
        World.FindAll<BattlePassPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible)?.track is { } track
            ? BattlePassScreen.ShownCells(track).GetValueOrDefault(level)
            : null;
}
