using Engine;
using game.core;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.ui;
using kolra.userdata;
using kolra.userdata.stats;

namespace Showcases.Meta;

/// <summary>
/// The shipped trophy road on both road lists, the view holders in a row across the screen, the cells in a column:
/// the player holds 250 trophies with every reached step's free reward claimable and the first one claimed; the fill
/// runs to 250 under the cursor, the reached steps offer their free reward and the premium lanes stay locked.
/// </summary>
public sealed class StatProgressRoadsShowcase : Showcase
{
    public const int kTrophies = 250;

    public override string Name => "progress/roads";

    public override string Description => "The trophy road at 250 trophies on both road lists, sideways and upright; no way in from the lobby.";

    public StatProgressRoadsScene Screen { get; private set; } = null!;

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig { verboseLog = true };
        var gold = GameDefinitionAsset.Ins!.FindCurrencyByName(nameof(ItemType.IGC))!;
        (gold.icon, gold.bigIcon) = (PaintedIcons.Coin(), PaintedIcons.Coin());
        var road = StatProgressAsset.Ins!.FindGroupByStat(UserStatIds.kRankScore)!;
        Step("hold 250 trophies with the reached steps claimable and the first claimed", () =>
        {
            UserStatIds.SetRankingPoint(kTrophies);
            UserProgress.Ins.UnlockProgresses(road.id, road.progresses.Where(static step => step.requireValue <= kTrophies), false);
            UserProgress.Ins.ClaimReward(road.id, road.progresses[0], false);
            Screen = StatProgressRoadsScene.Build(UserStatIds.kRankScore, sidewaysHolder: true);
        });
        WaitUntil("both roads show the value 250 on their cursors", () =>
            Screen.Holder.currentValueText!.text == "250" && Screen.Cells.currentValueText!.text == "250", 30);
        Assert("both bars are filled part way, the reached steps offer their free reward and the premium lanes are locked", () =>
        {
            var holder = StatProgressRoadsScene.Shown(Screen.Holder);
            var cells = StatProgressRoadsScene.Shown(Screen.Cells);
            var reached = road.progresses.Find(static step => step.requireValue == 200)!.id;
            return Screen.Holder.fillBar!.fillAmount is > 0 and < 1 && Screen.Cells.fillBar!.fillAmount is > 0 and < 1
                && holder[reached].reward!.claimNode!.ActiveSelf && cells[reached].reward!.claimNode!.ActiveSelf
                && holder[reached].premiumReward!.lockedNode!.ActiveSelf && cells[reached].premiumReward!.lockedNode!.ActiveSelf;
        });
    }
}
