using Engine;
using Engine.UI;
using game.liveops.quests;
using game.lobby.scenes;
using game.lobby.view;
using kolra;
using kolra.meta.quests;

namespace Showcases.Quests;

/// <summary>
/// The lobby of a new player with the beginner-quest panel at the first of five steps: the player signs in, which
/// completes the step, claims it, and the panel slides out and back in with the second step while the main-quest
/// button stays hidden.
/// </summary>
public sealed class BeginnerQuestsShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    public override string Name => "quests/beginner";

    public override string Description => "The lobby of a new player with the beginner-quest panel at the first of five steps.";

    public override void Build(Scene scene)
    {
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        MainScene.Build(scene);
        WaitUntil("the lobby page shows", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !view.pages.smoothMoving, kWaitFrames);
        Assert("the panel shows the first of five steps", () => Panel is { IsActiveAndEnabled: true } panel
            && panel.questProgressText!.text == "(1/5)" && !panel.claimButton!.interactable);
        Assert("the main-quest button is hidden", () => Panel!.Transform.Parent!.Parent!.Find(BeginnerQuestNames.kMainQuestButtonName) is { SceneObject.ActiveSelf: false });
        Step("sign in for the first time", () => UserQuest.DoAction(ActionDefinition.LoginDayAction(), 1));
        Assert("the step can be claimed", () => Panel!.claimButton!.interactable);
        WaitFrames("look at the beginner quest", kLookFrames);
        Step("claim the step", () => Panel!.claimButton!.Click());
        WaitUntil("the panel is back with the second step", () => Panel is { } panel && panel.questProgressText!.text == "(2/5)"
            && panel.rect!.anchoredPosition.X == panel.xShow && !Tweens.IsTweening(panel.rect), kWaitFrames);
        WaitFrames("look at the next step", kLookFrames);
    }

    private static UIBeginnerQuest? Panel => World.FindFirst<UIBeginnerQuest>();
}
