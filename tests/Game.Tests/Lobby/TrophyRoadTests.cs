/*
 * Checks the trophy road from two sides: the way in from the lobby, and a single step node built
 * by hand. The first test sets a score, unlocks the steps it covers, presses the lobby button and
 * reads the cells the popup's scroller has active. The second wires a node's fields itself and
 * feeds it unlock contents, to see the battlefield split off from the rest. Both run on a headless
 * host without the main scene.
 */
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.lobby.view;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.progress.roads;
using kolra.ui.meta.badges;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Lobby;

/// <summary>The lobby's way to the shipped trophy road and the trophy road's step node.</summary>
public sealed class TrophyRoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_on_the_lobby_s_trophies_opens_the_trophy_road_at_the_player_s_step_with_its_needs_written_large()
    {
        // The score and the unlocked steps are set locally below, so the profile must not use
        // remote data.
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = false };
        var road = StatProgressAsset.Ins!.FindGroupByStat(UserStatIds.kRankScore)!;
        UserStatIds.SetRankingPoint(120);
        // With 120 points the step at 100 is unlocked and the step at 200 is not, which gives the
        // claimable and the locked case checked at the end.
        UserProgress.Ins.UnlockProgresses(road.id, road.progresses.Where(static step => step.requireValue <= 120), false);
        var page = UiFactory.Element(UiFactory.Canvas("Lobby"), "Page");
        page.Fill();
        LobbyProfileLook.Build(page);
        _host.Step();

        page.SceneObject.GetComponentsInChildren<Button>().Single(static button => button.SceneObject.Name == "Trophy road").Click();
        _host.Step(30);

        var popup = World.FindFirst<TrophyRoadPopup>()!;
        var list = popup.SceneObject.GetComponentInChildren<UIUserProgressorScroller>()!;
        // Cells are looked up by required value, so two active cells with the same value would
        // throw here.
        var shown = list.list!.ActiveCells.Values.Cast<UIProgressDetailMain>().ToDictionary(static node => node.RequireValue);
        Assert.Equal("120", list.currentValueText!.text);
        Assert.Equal("100", shown[100].requireBigValueText!.text);
        // The same step has its normal reward claimable while its premium reward stays locked.
        Assert.True(shown[100].reward!.claimNode!.ActiveSelf);
        Assert.True(shown[100].premiumReward!.lockedNode!.ActiveSelf);
        Assert.True(shown[200].reward!.lockedNode!.ActiveSelf);
    }

    [Fact]
    public void The_step_shows_its_battlefield_apart_from_its_other_unlock_contents()
    {
        var root = UiFactory.Element(UiFactory.Canvas("Road"), "Step");
        // The step stays inactive while its fields are filled in, so the components find them set
        // when it is activated below.
        root.SceneObject.SetActive(false);
        var node = root.SceneObject.AddComponent<UIProgressDetailMain>();
        node.itemBattleField = new ItemDefinitionId(7);
        var contents = UiFactory.Element(root, "Contents");
        node.unlockContents = contents.SceneObject.AddComponent<UIUnlockContents>();
        UiFactory.Element(contents, "Content").SceneObject.AddComponent<UIUnlockContent>();
        node.unlockBattleField = UiFactory.Element(root, "Battlefield").SceneObject.AddComponent<UIUnlockContent>();
        node.unlockBattleField.nameText = UiFactory.Label(node.unlockBattleField.GetComponent<RectTransform>()!, "", 20, Color.White);
        root.SceneObject.SetActive(true);
        var hero = new UnlockContentDetail("Hero") { itemDefinitionId = 3 };
        // Item id 7 equals the node's itemBattleField, and that match sends this content to
        // unlockBattleField; the hero's id 3 stays in the list.
        var battleField = new UnlockContentDetail("Battlefield") { itemDefinitionId = 7 };

        node.SetUnlockContents([hero, battleField]);

        Assert.Equal([hero], node.unlockContents.listContainer.List);
        Assert.Equal(UnlockContentDetail.kMissingContent, node.unlockBattleField.nameText.text);

        // A second call without a battlefield must replace the list, not append to it: one hero
        // remains, not two.
        node.SetUnlockContents([hero]);
        Assert.Equal([hero], node.unlockContents.listContainer.List);
    }
}
