using game.liveops.events.quests;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices.Backend;

namespace Game.Tests.Events;

/// <summary>
/// A signed-in player of the local services on a day the shipped event runs, with remote player data on. The event's
/// schedule and stage lists can be given as the backend's answers, so the event quest store is built from chosen
/// stages; hero 1 is Aatrox (definition 101), 2 Alena (102).
/// </summary>
internal sealed class EventQuestFixture : IDisposable
{
    public const int AatroxId = 101;
    public const int AlenaId = 102;

    public EventQuestFixture()
    {
        Clocked = new ClockedPlayer(new DateTimeOffset(2026, 5, 12, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));
        GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = true };
        global::kolra.userdata.UserData.UserId = Clocked.Player.UserId;
    }

    public ClockedPlayer Clocked { get; }

    public LocalBackend Backend => Clocked.Backend;

    public BackendService Service => Clocked.Service;

    public UserEventQuest Store => UserEventQuest.Ins;

    /// <summary>Reads the schedule (as answered, or the backend's own) and the stage and current lists answered, then rebuilds the store.</summary>
    public UserEventQuest Load(string stages, string currents, bool active = true, int eventCode = 7)
    {
        Answer("event/online", $$$"""{"code":0,"dataEvent":{"activeEvent":{{{(active ? "true" : "false")}}},"eventCode":{{{eventCode}}},"countDown":60000}}""");
        Answer("event/hero-quest", $$"""{"code":0,"data":{{stages}}}""");
        Answer("event/quest", $$"""{"code":0,"dataQuest":[],"dataQuestHero":{{currents}}}""");
        Backend.Run(GameService.GetEventOnlineTime);
        Backend.Run(GameService.GetEventHeroQuest);
        Backend.Run(GameService.GetListEventQuest);
        Store.InitEventQuests();
        return Store;
    }

    public void Answer(string route, string body) => Service.Faults.Arm(route, BackendFault.Body(200, body));

    /// <summary>A stage list entry.</summary>
    public static string Stage(int mainId, int subId, int requireCount, int point, string? value = null) =>
        $$"""{"mainID":{{mainId}},"subID":{{subId}},"requireCount":{{requireCount}},"point":{{point}}{{(value is null ? "" : $$""","param":{"keyParam":"p","valueParam":"{{value}}"}""")}}}""";

    /// <summary>A current-stage entry.</summary>
    public static string Current(int mainId, int subId, int progress, bool isClaim = false, bool final = false) =>
        $$"""{"mainID":{{mainId}},"subID":{{subId}},"progress":{{progress}},"isClaim":{{(isClaim ? "true" : "false")}},"final":{{(final ? "true" : "false")}}}""";

    public static string List(params string[] entries) => "[" + string.Join(',', entries) + "]";

    public void Dispose()
    {
        GlobalConfig.SelectedProfile = null;
        Clocked.Dispose();
    }
}
