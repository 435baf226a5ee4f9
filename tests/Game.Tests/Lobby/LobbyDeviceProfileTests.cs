using Engine;
using Engine.Tests.UI;
using kolra;

namespace Game.Tests.Lobby;

/// <summary>The lobby of a player whose data stays on the device: its shop page asks nothing of the backend.</summary>
public sealed class LobbyDeviceProfileTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_main_scene_on_the_device_profile_shows_its_shop_page_without_sections_and_no_failure_popup()
    {
        using var ui = new UiDriver(_device.NewHost());
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        BootScene.Register();
        ui.Host.World.LoadScene(MainScene.Name);
        ui.Seconds(1);

        var shop = World.FindAll<LobbyView>().Single().GetComponentInChildren<ShopManager>(true)!;
        Assert.False(shop.Scroll.content!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(World.FindAll<ConfirmationPopup>(), static popup => popup.Popup.IsVisible);
    }
}
