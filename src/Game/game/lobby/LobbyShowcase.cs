/*
 * Scripts a tour of the lobby: Build prepares the profile and language, builds the main scene,
 * then lists the steps and waits that walk from the lobby page to the shop and back.
 */
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The lobby the boot leads to: the lobby page over the board with the tab bar below, then the shop page and back.
/// </summary>
public sealed class LobbyShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "lobby/view";

    public override void Build(Scene scene)
    {
        // Fills in a profile only when none is selected, before the scene that may read it is
        // built.
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        MainScene.Build(scene);
        // The pattern tolerates a view that does not exist yet; the later steps dereference it
        // without a check because they follow this wait.
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab, kWaitFrames);
        WaitFrames("look at the lobby", kLookFrames);
        Step("open the shop page", () => LobbyView.Ins!.Focus(LobbyNames.kShopTab));
        // The tab must be current and the page movement finished, so the look that follows sees a
        // page at rest.
        WaitUntil("the shop page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kShopTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        WaitFrames("look at the shop", kLookFrames);
        Step("back to the lobby page", () => LobbyView.Show(LobbyNames.kLobbyTab));
        Step("focus it", () => LobbyView.Ins!.Focus(LobbyView.FocusTabName));
        WaitUntil("the lobby page shows again", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
    }
}
