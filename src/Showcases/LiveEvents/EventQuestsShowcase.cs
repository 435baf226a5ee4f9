using Engine;
using Engine.UI;
using game.boot;
using game.liveops.events;
using game.liveops.events.quests;
using game.lobby.scenes;
using game.lobby.view;
using game_service;
using kolra.boot;
using kolra.userdata;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.LiveEvents;

/// <summary>
/// The lobby's event page on the local backend: a new player signs in while the event runs and reads the event, a
/// match with Aatrox counts for his quest, and the event page shows the level badges, the points bar, the countdown,
/// the hero groups and the common group, opened.
/// </summary>
public sealed class EventQuestsShowcase : Showcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 60;
    private const int kAatrox = 101;

    public override string Name => "events/quests";

    public override string Description => "The lobby's event page on the local backend.";

    /// <summary>The backend work under way, or none.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in and read the event", () => Pending = SignIn());
        WaitUntil("the event is read", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the event runs and its hero quests are built", () =>
            GameService.EventOnlineData is { activeEvent: true } && UserEventQuest.Ins.quests.Count > 0);
        Step("play a match with Aatrox", () => UserEventQuest.DoAction(GameActionIds.PlayWithHero(kAatrox), 1));
        Step("open the lobby", () => MainScene.Build(scene));
        WaitUntil("the lobby shows", () => LobbyView.Ins is { } view && view.View.IsVisible, kWaitFrames);
        Step("open the event page", () => LobbyView.Ins!.Focus(LobbyNames.kEventTab));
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
    }

    private static async Task SignIn()
    {
        var user = await ShowcasePlayer.LogInAsync();
        global::kolra.userdata.UserData.UserId = user.UserId;
        await GetHeroesData.ReloadHeroes();
        await UpdateServiceData.GetEventOnlineData();
    }
}
