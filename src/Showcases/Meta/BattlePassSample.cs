using Engine.UI;
using game.core;
using kolra;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.ui;
using kolra.ui.meta.arena;
using kolra.userdata;
using game.liveops.battle_pass;

namespace Showcases.Meta;

/// <summary>The battle pass of the showcases: tokens that carry the pass to level 4 with premium bought and the first free reward claimed.</summary>
public static class BattlePassSample
{
    /// <summary>Tokens given: levels 1 to 3 (100, 110 and 120 EXP) and 40 EXP into level 4.</summary>
    public const int kTokens = 370;

    /// <summary>Paints the gold icons, buys premium, gives the tokens and claims level 1's free reward.</summary>
    public static void EarnTokens()
    {
        var gold = GameDefinitionAsset.Ins!.FindCurrencyByName(nameof(ItemType.IGC))!;
        (gold.icon, gold.bigIcon) = (PaintedIcons.Coin(), PaintedIcons.Coin());
        var asset = ArenaAsset.Ins!;
        UserData.SetStat(asset.premiumStatId, 1);
        UserData.SetStat(asset.requireStatId, kTokens);
        UserArena.Ins.ClaimReward(1, false);
    }

    /// <summary>Level 1 claimed on the free lane, levels 2 and 3 waiting on both lanes and level 4 locked.</summary>
    public static bool ShowsLanes(RecyclingList track)
    {
        var lanes = BattlePassScreen.ShownLanes(track);
        return lanes.Count > 4 && lanes[1].Free.claimedNode!.ActiveSelf && lanes[2].Free.claimNode!.ActiveSelf
            && lanes[2].Premium.claimNode!.ActiveSelf && lanes[4].Free.lockedNode!.ActiveSelf;
    }

    /// <summary>The button shows level 4 with its badge and the season counts down.</summary>
    public static bool ShowsLevelFour(UIBattlePassButton button, UIBattlePassSeason season) =>
        button.levelText!.text == "4" && button.highlightNode!.ActiveSelf && season.countDownTime!.Counting;
}
