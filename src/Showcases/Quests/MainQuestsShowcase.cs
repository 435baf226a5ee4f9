using Engine;
using game.liveops.quests;
using game_service;

namespace Showcases.Quests;

/// <summary>
/// The main-quest popup of a new guest who has finished the beginner quests, opened from the lobby by the main-quest
/// button: one row per chain with its first step, its progress, its rewards and a claim button that is off while the
/// step is not reached.
/// </summary>
public sealed class MainQuestsShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 120;

    public override string Name => "quests/main";

    public override string Description => "The main quests from the lobby's quest book, one row per chain, nothing yet to claim.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("finish the beginner quests", FinishedBeginnerQuests.Apply);
        WaitUntil("the main quests are read", static () => GameService.MainQuestDatas is { Count: > 0 }, kWaitFrames);
        TapNamed("open the main quests by the lobby's button", BeginnerQuestNames.kMainQuestButtonName);
        WaitUntil("one row shows per main quest", () => World.FindFirst<MainQuestPopup>() is { Popup.IsVisible: true } popup
            && popup.questContainer!.GetChildren(true).Count(static row => row.ActiveSelf) == GameService.MainQuestDatas!.Count, kWaitFrames);
        Assert("no unreached step can be claimed", () => World.FindAll<UIMainQuest>()
            .Where(static view => view.IsActiveAndEnabled).All(static view => !view.claimButton!.interactable));
        WaitFrames("look at the main quests", kLookFrames);
    }
}
