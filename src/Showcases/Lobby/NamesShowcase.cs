using Engine;
using Engine.UI;
using game.core;
using game.lobby;
using game.lobby.coins;
using game.lobby.popups;
using game.lobby.scenes;
using kolra;
using kolra.userdata.stats;

namespace Showcases.Lobby;

/// <summary>
/// The lobby after a first match of a player without a name: the coin fly of the match's CGC and gold lands on the
/// player's badge while the ask-name popup asks for a name, which is typed and confirmed.
/// </summary>
public sealed class NamesShowcase : Showcase
{
    public const string kTypedName = "Rowan";

    private const int kWaitFrames = 600;
    private const int kLookFrames = 120;

    public override string Name => "lobby/names";

    public override string Description => "The lobby after a first match: coins fly to the badge while the ask-name popup takes a name; no way in from the lobby.";

    private static AskNamePopup? AskName =>
        UiSystem.Require().Popups.Visible.Select(static popup => popup.GetComponent<AskNamePopup>()).FirstOrDefault(static found => found is not null);

    private static CoinsAnimationManager Coins => World.FindFirst<CoinsAnimationManager>()!;

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        // As a first match's end leaves it: a coin fly asked for and the ask-name trigger armed for a player without a name.
        UserStatIds.SetUserName(string.Empty);
        (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount) = (true, 20, 12);
        TriggerHandler.Init();
        PendingTriggers.Add(TriggerHandler.kAskName);
        MainScene.Build(scene);
        WaitUntil("the first coin leaves for the badge", () => Coins.Items.Any(static coin => coin.Flying), kWaitFrames);
        WaitUntil("the ask-name popup shows", () => AskName is { Popup.IsVisible: true }, kWaitFrames);
        Assert("its confirm button waits for a name", () => AskName!.confirmButton is { interactable: false });
        Step("type a name", () => AskName!.inputField!.text = kTypedName);
        Assert("the name enables the button", () => AskName!.confirmButton is { interactable: true });
        WaitFrames("look at the popup and the coins", kLookFrames);
        Step("confirm the name", () => AskName!.OnConfirm());
        WaitUntil("the name is stored and the popup gone", () => UserStatIds.UserName == kTypedName && AskName is null, kWaitFrames);
        WaitUntil("every coin has landed", () => Coins.Items.Count == 32 && Coins.Items.All(static coin => !coin.SceneObject.ActiveSelf), kWaitFrames);
    }
}
