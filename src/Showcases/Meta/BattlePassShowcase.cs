using Engine;
using kolra;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.ui;
using kolra.userdata;

namespace Showcases.Meta;

/// <summary>
/// The battle pass screen over the shipped arena asset with the track of view holders: a season starts on the device,
/// tokens carry the pass to level 4 with premium bought, the first level's free reward is claimed, and the button,
/// the season countdown and the track show locked, claimable and claimed lanes and the final reward.
/// </summary>
public class BattlePassShowcase : Showcase
{
    /// <summary>Tokens given: levels 1 to 3 (100, 110 and 120 EXP) and 40 EXP into level 4.</summary>
    public const int kTokens = 370;

    public override string Name => "meta/battle-pass";

    public override string Description => "The battle pass at level 4 with premium: claimed, claimable and locked rewards on its track; no way in from the lobby.";

    public BattlePassScene Screen { get; private set; } = null!;

    /// <summary>Whether the screen shows the track of cells in place of the track of view holders.</summary>
    protected virtual bool Scroller => false;

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        var gold = GameDefinitionAsset.Ins!.FindCurrencyByName(MetaSampleData.kGold)!;
        (gold.icon, gold.bigIcon) = (PaintedIcons.Coin(), PaintedIcons.Coin());
        var asset = ArenaAsset.Ins!;
        var arena = UserArena.Ins;
        Step("start a season and earn tokens with premium bought", () =>
        {
            arena.season += 1;
            arena.nextSeasonTime = LocalCalendar.TodayPlusDays(asset.seasonDuration);
            arena.UpdateNewSeason();
            UserData.SetStat(asset.premiumStatId, 1);
            UserData.SetStat(asset.requireStatId, kTokens);
            arena.ClaimReward(1, false);
            Screen = BattlePassScene.Build(Scroller);
        });
        WaitUntil("the track shows its levels", () => Screen.ShownLanes().Count > 3, 30);
        Assert("level 1 is claimed on the free lane, levels 2 and 3 wait on both lanes and level 4 is locked", () =>
        {
            var lanes = Screen.ShownLanes();
            return lanes[1].Free.claimedNode!.ActiveSelf && lanes[2].Free.claimNode!.ActiveSelf
                && lanes[2].Premium.claimNode!.ActiveSelf && lanes[4].Free.lockedNode!.ActiveSelf;
        });
        Assert("the button shows level 4 with its badge and the season counts down", () =>
            Screen.Button.levelText!.text == "4" && Screen.Button.highlightNode!.ActiveSelf && Screen.Season.countDownTime!.Counting);
    }
}
