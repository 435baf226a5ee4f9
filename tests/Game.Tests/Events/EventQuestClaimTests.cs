/*
 * Claims a completed hero quest twice over: once with the matches known to the backend and once
 * without. ReadAatroxQuest completes the quest on the client only, while the backend keeps its own
 * match count, and that count decides whether the claim is paid. The points are read back from the
 * backend to confirm the result.
 */
using game.liveops.events.quests;
using game_service;
using kolra.userdata;

namespace Game.Tests.Events;

/// <summary>Claims of event hero quests over loopback against the local backend's shipped event (Aatrox and Lenus, two matches each).</summary>
[ServicesHost]
public sealed class EventQuestClaimTests : IDisposable
{
    private readonly EventQuestFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The three reads must precede InitEventQuests, which builds the quests from their results.
    /// </summary>
    private EventQuest ReadAatroxQuest()
    {
        _fixture.Backend.Run(GameService.GetEventOnlineTime);
        _fixture.Backend.Run(GameService.GetEventHeroQuest);
        _fixture.Backend.Run(GameService.GetListEventQuest);
        _fixture.Store.InitEventQuests();
        var quest = _fixture.Store.GetHeroQuests(1).Single();
        UserEventQuest.DoAction(GameActionIds.PlayWithHero(EventQuestFixture.AatroxId), 1);
        UserEventQuest.DoAction(GameActionIds.PlayWithHero(EventQuestFixture.AatroxId), 1);
        Assert.True(quest.IsCompleted);
        return quest;
    }

    [Fact]
    public void A_claim_the_backend_takes_ends_the_single_stage_quest_for_good_and_a_second_claim_is_not_sent()
    {
        var quest = ReadAatroxQuest();
        // Without these two matches on the backend's side the claim is refused, as the other test
        // shows.
        _fixture.Service.Events.CountHeroMatch(_fixture.Clocked.Player.UserId, [1]);
        _fixture.Service.Events.CountHeroMatch(_fixture.Clocked.Player.UserId, [1]);

        _fixture.Backend.Run(() => UserEventQuest.DoClaim(quest));
        _fixture.Backend.Run(() => UserEventQuest.DoClaim(quest));

        // A taken claim moves the target on by the required count, 2 + 2 = 4, whereas a refused
        // one leaves it at 2.
        Assert.Equal((true, 4, 2), (quest.claimed, quest.target, quest.RequireCount));
        Assert.Equal(1, _fixture.Backend.Calls("event/hero-quest/claim"));
        Assert.Equal(120, _fixture.Backend.Run(GameService.GetEventQuestReward).point);
    }

    [Fact]
    public void A_claim_the_backend_refuses_leaves_the_quest_as_it_was()
    {
        var quest = ReadAatroxQuest();

        _fixture.Backend.Run(() => UserEventQuest.DoClaim(quest));

        Assert.Equal((false, 2, true), (quest.claimed, quest.target, _fixture.Store.HaveReward(1)));
        Assert.Equal(0, _fixture.Backend.Run(GameService.GetEventQuestReward).point);
    }
}
