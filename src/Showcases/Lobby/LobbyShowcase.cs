using Engine;
using Engine.UI;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using game.playerdata;
using kolra;

namespace Showcases.Lobby;

/// <summary>
/// The lobby the boot leads to: the lobby page over the board with its play buttons and the tab bar below, then the
/// shop page and back; then the play-type popup, where choosing play with a friend turns the lobby's marker to two
/// figures, and back to quick play.
/// </summary>
public sealed class LobbyShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "lobby/view";

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        MainScene.Build(scene);
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab, kWaitFrames);
        WaitFrames("look at the lobby", kLookFrames);
        Step("open the shop page", () => LobbyView.Ins!.Focus(LobbyNames.kShopTab));
        WaitUntil("the shop page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kShopTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        WaitFrames("look at the shop", kLookFrames);
        Step("back to the lobby page", () => LobbyView.Show(LobbyNames.kLobbyTab));
        Step("focus it", () => LobbyView.Ins!.Focus(LobbyView.FocusTabName));
        WaitUntil("the lobby page shows again", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        Assert("the PvP and co-op buttons show", () => World.FindFirst<UIPVPButton>() is { IsActiveAndEnabled: true } && World.FindFirst<UICoopButton>() is { IsActiveAndEnabled: true });
        Step("quick play is stored", () => UserSaveData.Ins.playType = PlayType.PlayAlone);
        Step("open the play-type popup", () => Popup = SelectPlayTypePopup.Show());
        WaitFrames("look at the play types", kLookFrames);
        Step("choose play with a friend", () => Popup!.playWFButton!.On = true);
        Assert("the lobby's marker shows two figures", () => Marker is { playWFNode.ActiveSelf: true, playAloneNode.ActiveSelf: false });
        WaitFrames("look at the choice", kLookFrames);
        Step("back to quick play and close", () =>
        {
            Popup!.quickPlayButton!.On = true;
            Popup.Hide();
        });
        Assert("the marker shows one figure", () => Marker is { playAloneNode.ActiveSelf: true, playWFNode.ActiveSelf: false });
    }

    /// <summary>The play-type popup the showcase opened.</summary>
    public SelectPlayTypePopup? Popup { get; private set; }

    private static UIPlayModeSelection? Marker => World.FindFirst<UIPlayModeSelection>();
}
