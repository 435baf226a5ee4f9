using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.view;

namespace Showcases.Lobby;

/// <summary>
/// The account level, entered as a new guest: the lobby page shows the level bar from 0; on the heroes page, opened by
/// its tab, a hero upgrade's experience completes the level, the experience drawer slides in with the level-up notice,
/// and back on the lobby page by its tab the level-up popup opens over the bar of the new level.
/// </summary>
public sealed class LevelUpShowcase : FromLobbyShowcase
{
    public const int kUpgradeExp = 30;

    private const int kWaitFrames = 600;

    public override string Name => "lobby/level-up";

    public override string Description => "The account level bar filling on a hero upgrade, the level-up notice and the level-up popup.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the lobby page shows the level bar from 0", () => LobbyPageShown && Bar?.progressText?.text == "0 / 20", kWaitFrames);
        TapNamed("open the heroes page by its tab", LobbyNames.kInventoryTab);
        WaitUntil("the heroes page shows", () => PageSettled(LobbyNames.kInventoryTab), kWaitFrames);
        Step("a hero upgrade gains experience", () => GameGlobals.AddPlayerExp(kUpgradeExp));
        WaitUntil("the drawer shows the level-up notice", () => Drawer is { } drawer
            && drawer.Drawer.Visibility == ViewVisibility.Visible && drawer.levelUpText!.ActiveSelf, kWaitFrames);
        WaitUntil("the drawer closes by itself", () => Drawer!.Drawer.Visibility == ViewVisibility.Hidden, kWaitFrames);
        TapNamed("back to the lobby page by its tab", LobbyNames.kLobbyTab);
        WaitUntil("the level-up popup shows level 2 over the new bar", () => World.FindFirst<LevelUpPopup>() is { } popup
            && popup.Popup.IsVisible && popup.levelTxt!.text == "2" && Bar?.progressText?.text == "30 / 45", kWaitFrames);
    }

    private static bool LobbyPageShown => LobbyView.Ins is { } view && view.View.IsVisible && PageSettled(LobbyNames.kLobbyTab);

    private static UILobbyLevel? Bar => World.FindFirst<UILobbyLevel>();

    private static UIUserLevelDrawer? Drawer => UiSystem.Require().Views.Find(UIUserLevelDrawer.kDrawerName)?.GetComponent<UIUserLevelDrawer>();

    private static bool PageSettled(string tab) => LobbyView.Ins!.pages.CurrTabItem?.Name == tab && !LobbyView.Ins.pages.smoothMoving;
}
