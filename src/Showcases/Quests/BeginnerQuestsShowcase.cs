using Engine;
using game.liveops.quests;
using game.liveops.rewards;
using game.lobby.view;

namespace Showcases.Quests;

/// <summary>
/// The lobby a new guest reaches from the boot, with the beginner-quest panel at the first of five steps, which the
/// sign-in has completed: the claim button pays it on the backend, the reward popup is collected, and the panel slides
/// back in with the second step while the main-quest button stays hidden.
/// </summary>
public sealed class BeginnerQuestsShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "quests/beginner";

    public override string Description => "A new player's beginner-quest panel in the lobby: the sign-in step claimed, then the second step.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the lobby page shows", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !view.pages.smoothMoving, kWaitFrames);
        WaitUntil("the panel shows the first of five steps, ready to claim", () => Panel is { IsActiveAndEnabled: true } panel
            && panel.questProgressText!.text == "(1/5)" && panel.claimButton!.interactable, kWaitFrames);
        Assert("the main-quest button is hidden", () => Panel!.Transform.Parent!.Parent!.Find(BeginnerQuestNames.kMainQuestButtonName) is { SceneObject.ActiveSelf: false });
        WaitFrames("look at the beginner quest", kLookFrames);
        Tap("claim the step", static () => Panel?.claimButton);
        WaitUntil("the reward popup shows", static () => TopPopup()?.GetComponent<UIRewardQueuePopup>() is not null, kWaitFrames);
        TapText("collect the reward", static () => RewardPopupLook.kCollect);
        WaitUntil("the panel is back with the second step", () => Panel is { } panel && panel.questProgressText!.text == "(2/5)"
            && panel.rect!.anchoredPosition.X == panel.xShow && !Tweens.IsTweening(panel.rect) && TopPopup() is null, kWaitFrames);
        WaitFrames("look at the next step", kLookFrames);
    }

    /// <summary>The lobby's beginner-quest panel.</summary>
    public static UIBeginnerQuest? Panel => World.FindFirst<UIBeginnerQuest>();
}
