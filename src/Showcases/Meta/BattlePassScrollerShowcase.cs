using Engine;
using game.liveops.battle_pass;
using kolra;
using kolra.meta.progress;

namespace Showcases.Meta;

/// <summary>
/// The battle pass screen on a canvas of its own with the track of cells: a season starts on the device, tokens carry
/// the pass to level 4 with premium bought, the first level's free reward is claimed, and the button, the season
/// countdown and the track show locked, claimable and claimed lanes and the final reward.
/// </summary>
public sealed class BattlePassScrollerShowcase : Showcase
{
    public override string Name => "meta/battle-pass-scroller";
    public override string Description => "The battle pass on a track of cells; no way in from the lobby.";

    public BattlePassScreen Screen { get; private set; } = null!;

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        var arena = UserArena.Ins;
        Step("start a season and earn tokens with premium bought", () =>
        {
            arena.season += 1;
            arena.nextSeasonTime = LocalCalendar.TodayPlusDays(ArenaAsset.Ins!.seasonDuration);
            arena.UpdateNewSeason();
            BattlePassSample.EarnTokens();
            Screen = BattlePassScreen.Build(scroller: true);
        });
        WaitUntil("the track shows its levels", () => Screen.ShownLanes().Count > 3, 30);
        Assert("level 1 is claimed on the free lane, levels 2 and 3 wait on both lanes and level 4 is locked", () => BattlePassSample.ShowsLanes(Screen.List));
        Assert("the button shows level 4 with its badge and the season counts down", () => BattlePassSample.ShowsLevelFour(Screen.Button, Screen.Season));
    }
}
