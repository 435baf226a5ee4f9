using Engine.Tests.UI;
using game.boot;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using kolra;
using kolra.data;
using kolra.data.definitions;
using kolra.iap;
using kolra.meta.quests;

namespace Game.Tests.Lobby;

/// <summary>The lobby's offer listener: a trigger fired on entering the lobby opens its package in the offer popup.</summary>
public sealed class TriggeredOfferTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public TriggeredOfferTests()
    {
        _ui = new UiDriver(_device.NewHost());
        BootScene.Register();
        _ui.Host.World.LoadScene(MainScene.Name);
        _ui.Frames(2);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_ready_trigger_of_the_lobby_location_opens_its_package_when_the_lobby_is_entered()
    {
        var lobby = GameDefinitionAsset.Ins!.locations.Find(static location => location.name == LobbyPanelsLook.kLobbyLocation)!.id;
        var package = IAPPackageAsset.Ins!.Packages[0].id;
        var trigger = new IAPTrigger { locationId = lobby, actions = [9001], nonTargetedPackageIds = [new IAPPackageId(package)] };
        IAPPackageAsset.Ins.triggers.Add(trigger);
        var controller = IAPTriggerController.Ins;
        controller.triggerDatas.Clear();
        controller.actionTriggerDatas.Clear();
        controller.Init();

        controller.OnUserAction(new ActionData(9001, 0, 0, 0), 1);
        CoreHandler.EnterLocation(new LocationId(lobby));
        _ui.Seconds(0.5f);

        var popup = _ui.Ui.Popups.Visible.Select(static shown => shown.GetComponent<TriggeredOfferPopup>()).Single(static shown => shown is not null)!;
        Assert.Equal(package, popup.packageId.id);
        Assert.Equal(package, popup.uiPackage.packageId);
    }
}
