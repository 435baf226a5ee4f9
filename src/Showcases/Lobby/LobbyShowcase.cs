using Engine;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;

namespace Showcases.Lobby;

/// <summary>
/// The lobby the boot leads to, entered as a new guest: the lobby page over the board with its play buttons and the
/// tab bar below, then the shop page by its tab and back by the lobby's tab; then the play-type popup, where choosing
/// play with a friend turns the lobby's marker to two figures, and back to quick play.
/// </summary>
public sealed class LobbyShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "lobby/view";

    public override string Description => "The lobby a new guest reaches from the boot, its shop tab and the play-type popup.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab, kWaitFrames);
        WaitFrames("look at the lobby", kLookFrames);
        TapNamed("open the shop page by its tab", LobbyNames.kShopTab);
        WaitUntil("the shop page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kShopTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        WaitFrames("look at the shop", kLookFrames);
        TapNamed("back to the lobby page by its tab", LobbyNames.kLobbyTab);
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
