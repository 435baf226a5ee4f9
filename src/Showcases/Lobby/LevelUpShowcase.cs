using Engine;
using Engine.UI;
using game.core;
using game.lobby;
using game.lobby.popups;
using game.lobby.scenes;
using game.lobby.view;
using game_service;
using kolra.boot;
using Showcases.Battle;

namespace Showcases.Lobby;

/// <summary>
/// The account level on the local backend: a new player signs in and the lobby page shows the level bar from 0; on
/// the heroes page a hero upgrade's experience completes the level, the experience drawer slides in with the level-up
/// notice, and back on the lobby page the level-up popup opens over the bar of the new level.
/// </summary>
public sealed class LevelUpShowcase : Showcase
{
    public const int kUpgradeExp = 30;

    private const int kWaitFrames = 600;

    public override string Name => "lobby/level-up";

    public override string Description => "The account level on the local backend.";

    /// <summary>The sign-in under way; none before it starts.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in and read the account level", () => Pending = SignIn());
        WaitUntil("signed in", () => Pending is { IsCompleted: true }, kWaitFrames);
        Step("show the lobby", () =>
        {
            Pending?.GetAwaiter().GetResult();
            MainScene.Build(scene);
        });
        WaitUntil("the lobby page shows the level bar from 0", () => LobbyPageShown && Bar?.progressText?.text == "0 / 20", kWaitFrames);
        Step("open the heroes page", () => LobbyView.Ins!.Focus(LobbyNames.kInventoryTab));
        WaitUntil("the heroes page shows", () => PageSettled(LobbyNames.kInventoryTab), kWaitFrames);
        Step("a hero upgrade gains experience", () => GameGlobals.AddPlayerExp(kUpgradeExp));
        WaitUntil("the drawer shows the level-up notice", () => Drawer is { } drawer
            && drawer.Drawer.Visibility == ViewVisibility.Visible && drawer.levelUpText!.ActiveSelf, kWaitFrames);
        WaitUntil("the drawer closes by itself", () => Drawer!.Drawer.Visibility == ViewVisibility.Hidden, kWaitFrames);
        Step("back to the lobby page", () => LobbyView.Ins!.Focus(LobbyNames.kLobbyTab));
        WaitUntil("the level-up popup shows level 2 over the new bar", () => World.FindFirst<LevelUpPopup>() is { } popup
            && popup.Popup.IsVisible && popup.levelTxt!.text == "2" && Bar?.progressText?.text == "30 / 45", kWaitFrames);
    }

    private static bool LobbyPageShown => LobbyView.Ins is { } view && view.View.IsVisible && PageSettled(LobbyNames.kLobbyTab);

    private static UILobbyLevel? Bar => World.FindFirst<UILobbyLevel>();

    private static UIUserLevelDrawer? Drawer => UiSystem.Require().Views.Find(UIUserLevelDrawer.kDrawerName)?.GetComponent<UIUserLevelDrawer>();

    private static bool PageSettled(string tab) => LobbyView.Ins!.pages.CurrTabItem?.Name == tab && !LobbyView.Ins.pages.smoothMoving;

    /// <summary>A new anonymous cloud user logs in to the backend, downloads its cards and reads its level record; the triggers get their handlers.</summary>
    private static async Task SignIn()
    {
        await ShowcasePlayer.LogInAsync();
        await GetHeroesData.ReloadHeroes();
        await GameService.GetListRewardLevel();
        TriggerHandler.Init();
    }
}
