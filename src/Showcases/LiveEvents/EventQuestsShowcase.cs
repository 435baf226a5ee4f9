using Engine;
using Engine.UI;
using game.liveops.events;
using game.liveops.events.quests;
using game.lobby.view;
using game_service;

namespace Showcases.LiveEvents;

/// <summary>
/// The lobby's event page, entered as a new guest while the event runs (the tutorial match the guest skipped has
/// counted for the quests of the heroes it played with): the event tab opens the page, and it shows the level badges, the points bar, the countdown, the hero groups and the
/// common group, opened; the go of a hero quest still to play leads to the lobby's battle page.
/// </summary>
public sealed class EventQuestsShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;

    /// <summary>The navigation to the lobby's battle page.</summary>
    private const int kBattlePageNavigation = 7302;

    public override string Name => "events/quests";

    public override string Description => "The lobby's event page by its tab: the event's levels, countdown and quest groups, and a hero quest's go to the battle page.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the event is read and its hero quests are built", () =>
            GameService.EventOnlineData is { activeEvent: true } && UserEventQuest.Ins.quests.Count > 0, kWaitFrames);
        TapNamed("open the event page by its tab", LobbyNames.kEventTab);
        WaitUntil("the event page shows", () => LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kEventTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        Assert("a group per hero and the common group show", () =>
            World.FindAll<UIEventQuestGroup>().Count(static group => group.IsActiveAndEnabled) == UserEventQuest.Ins.GetListEventHeroesId().Count
            && World.FindFirst<UIEventCommonQuestGroup>() is { IsActiveAndEnabled: true });
        WaitUntil("the common quests are read", () => World.FindFirst<UIEventCommonQuestGroup>()?.Showing is { IsCompleted: true }, kWaitFrames);
        Step("open every group", () =>
        {
            foreach (var group in World.FindAll<EventQuestGroupBase>().Where(static group => group.IsActiveAndEnabled))
            {
                group.ToggleExpand();
            }
        });
        Assert("the header shows the first level and the event's countdown", () =>
            World.FindFirst<EventQuestTabContent>() is { curLevel.text: "Lv. 1", nextLevel.text: "Lv. 2" }
            && World.FindFirst<EventTab>()?.countDownTime is { Counting: true });
        WaitFrames("look at the event page", kLookFrames);
        Tap("press the go of a hero quest still to play", static () => HeroQuestToPlay?.navigationButton);
        WaitUntil("the lobby's battle page shows, where the quest's matches are played", () =>
            LobbyView.Ins!.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !LobbyView.Ins.pages.smoothMoving, kWaitFrames);
        WaitFrames("look at the battle page", kLookFrames);
    }

    /// <summary>A hero quest row on screen whose quest is played in matches and is not completed yet.</summary>
    private static UIEventQuestSlot? HeroQuestToPlay => World.FindAll<UIEventQuestSlot>().FirstOrDefault(static slot => slot.IsActiveAndEnabled
        && slot.Quest is { IsCompleted: false, detail.navigationId: kBattlePageNavigation } && ScreenWidgets.Reachable(slot.navigationButton!));
}
