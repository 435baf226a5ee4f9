/*
 * Boots the main scene on a test device and checks when a ready purchase trigger fires and where
 * its package appears. A test first calls ReadyTrigger, which adds a trigger to the shared package
 * asset and rebuilds the shared trigger controller, then enters the location directly or through
 * Open. Simulated time then runs so the offer popup can come up, and AssertOfferShown compares its
 * package with the one ReadyTrigger returned. Screens that are popups themselves have to be hidden
 * before the offer is looked for.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle;
using game.battle.modes.coop;
using game.boot;
using game.core;
using game.heroes.popup;
using game.heroes.summon;
using game.liveops.battle_pass;
using game.liveops.mail_news;
using game.liveops.quests;
using game.lobby.campaign;
using game.lobby.endgame;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using game.playerdata;
using game.social.profile;
using game.social.ranking;
using game_service.records;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.iap;
using kolra.meta.quests;
using kolra.userdata.heroes;

namespace Game.Tests.Lobby;

/// <summary>
/// The offer listener of the main scene: a trigger made ready for a screen's location fires when that screen is
/// entered, and its package opens in the offer popup over that screen.
/// </summary>
public sealed class TriggeredOfferTests : IDisposable
{
    /// <summary>
    /// ReadyTrigger puts this id both in the trigger's actions and in the reported action; the two
    /// must match for the trigger to become ready.
    /// </summary>
    private const int kAction = 9001;

    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public TriggeredOfferTests()
    {
        // The order matters: the host comes from the device, the scenes are registered before the
        // main scene is loaded by name, and two frames let it start before a test touches the
        // lobby.
        _ui = new UiDriver(_device.NewHost());
        BootScene.Register();
        _ui.Host.World.LoadScene(MainScene.Name);
        _ui.Frames(2);
    }

    public void Dispose()
    {
        // The driver goes first because it runs on a host that came from the device.
        _ui.Dispose();
        _device.Dispose();
    }

    public static TheoryData<string> Screens => new()
    {
        ScreenLocations.Shop, ScreenLocations.HeroCollection, ScreenLocations.Summon, ScreenLocations.CampaignMap,
        ScreenLocations.PvpEnd, ScreenLocations.CoopEnd, ScreenLocations.CampaignEnd, ScreenLocations.Event,
        ScreenLocations.Leaderboard, ScreenLocations.Profile,
    };

    /// <summary>The screens that are queued popups themselves: the offer waits its turn behind them.</summary>
    public static TheoryData<string> PopupScreens => new()
    {
        ScreenLocations.HeroDetail, ScreenLocations.Quest, ScreenLocations.BattlePass, ScreenLocations.Mail,
    };

    [Fact]
    public void A_ready_trigger_of_the_lobby_location_opens_its_package_when_the_lobby_is_entered()
    {
        // The lobby has no case in Open, which would throw for it, so this test enters the
        // location by its id.
        var (lobby, package) = ReadyTrigger(ScreenLocations.Lobby);

        CoreHandler.EnterLocation(new LocationId(lobby));
        _ui.Seconds(0.5f);

        AssertOfferShown(package);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_ready_trigger_of_a_screen_fires_when_that_screen_is_entered_and_its_package_shows_there(string screen)
    {
        var (location, package) = ReadyTrigger(screen);
        // Half a second passes with the trigger ready but the screen not yet entered, which proves
        // that readiness alone does not bring up the offer.
        _ui.Seconds(0.5f);
        Assert.DoesNotContain(_ui.Ui.Popups.Visible, static shown => shown.GetComponent<TriggeredOfferPopup>() is not null);

        Open(screen);
        _ui.Seconds(0.5f);

        // An empty list of actives means the entry used the trigger up; the popup check alone
        // would not show that.
        Assert.Empty(IAPTriggerController.Ins.GetActives(location));
        AssertOfferShown(package);
    }

    [Theory]
    [MemberData(nameof(PopupScreens))]
    public void A_ready_trigger_of_a_popup_screen_fires_when_it_opens_and_its_package_shows_once_it_closes(string screen)
    {
        var (location, package) = ReadyTrigger(screen);

        Open(screen);
        _ui.Seconds(0.5f);
        Assert.Empty(IAPTriggerController.Ins.GetActives(location));
        // The trigger has already fired here, yet its offer must not be visible while the screen's
        // own popup is still up.
        Assert.DoesNotContain(_ui.Ui.Popups.Visible, static shown => shown.GetComponent<TriggeredOfferPopup>() is not null);
        // Single also asserts that the screen is the one visible popup. Hiding it instantly frees
        // the queue for the offer without a closing animation to wait for.
        _ui.Ui.Popups.Visible.Single().Hide(instant: true);
        _ui.Seconds(0.5f);

        AssertOfferShown(package);
    }

    /// <summary>Adds a trigger of the named location counting one made-up action, and makes it ready by that action.</summary>
    private static (int Location, int Package) ReadyTrigger(string locationName)
    {
        var location = GameDefinitionAsset.Ins!.locations.Find(location => location.name == locationName)!.id;
        var package = IAPPackageAsset.Ins!.Packages[0].id;
        // The trigger has to be in the asset before Init runs below, since the controller is
        // rebuilt from there.
        IAPPackageAsset.Ins.triggers.Add(new IAPTrigger { locationId = location, actions = [kAction], nonTargetedPackageIds = [new IAPPackageId(package)] });
        var controller = IAPTriggerController.Ins;
        // Both tables are emptied before Init so that no data from an earlier initialisation is
        // left beside the new trigger; one report of the action then makes it ready.
        controller.triggerDatas.Clear();
        controller.actionTriggerDatas.Clear();
        controller.Init();
        controller.OnUserAction(new ActionData(kAction, 0, 0, 0), 1);
        return (location, package);
    }

    private void AssertOfferShown(int package)
    {
        // GetComponent gives null for popups of other kinds, so they are filtered out, and Single
        // fails on no offer as well as on two.
        var popup = _ui.Ui.Popups.Visible.Select(static shown => shown.GetComponent<TriggeredOfferPopup>()).Single(static shown => shown is not null)!;
        Assert.Equal(package, popup.packageId.id);
        Assert.Equal(package, popup.uiPackage.packageId);
    }

    private static void Open(string screen)
    {
        // A screen added to the theory data needs a case here too; without one the default throws
        // and names the screen, instead of the test failing later on a missing offer.
        switch (screen)
        {
            case ScreenLocations.Shop: FocusLobbyTab(LobbyNames.kShopTab); break;
            case ScreenLocations.HeroCollection: FocusLobbyTab(LobbyNames.kInventoryTab); break;
            case ScreenLocations.Event: FocusLobbyTab(LobbyNames.kEventTab); break;
            case ScreenLocations.HeroDetail: CardDetailPopup.Show(new HeroInfo(HeroDetail.FindByServerId(3).id)); break;
            case ScreenLocations.Summon: ScrollSummonView.Open(); break;
            case ScreenLocations.CampaignMap: UICampaignContainer.Show(); break;
            case ScreenLocations.PvpEnd: EndGameView.Show(new MatchResult()); break;
            case ScreenLocations.CoopEnd: EndCoopView.Show(new CoopMatchSummary()); break;
            case ScreenLocations.CampaignEnd: EndCampaignPVEView.Show(false, null); break;
            case ScreenLocations.Quest: MainQuestPopup.Show(); break;
            case ScreenLocations.BattlePass: BattlePassPopup.Show(); break;
            case ScreenLocations.Leaderboard: LeaderboardView.Show(); break;
            // The profile is opened by an event on the UI bus rather than by a static Show, so a
            // listener must already exist in the loaded scene.
            case ScreenLocations.Profile: UiSystem.Require().Bus.Send(UserProfileView.kShowEvent); break;
            case ScreenLocations.Mail: MailboxPopup.Show(); break;
            default: throw new ArgumentOutOfRangeException(nameof(screen), screen, "No way to open that screen.");
        }
    }

    private static void FocusLobbyTab(string tab)
    {
        // Needs a LobbyView in the world, which the constructor's scene load provides; an unknown
        // tab name would fail on the null item.
        var pages = World.FindFirst<LobbyView>()!.pages;
        pages.FocusTab(pages.TabItem(tab)!);
    }
}
