/*
 * Plays the quest store showcase from the lobby, with goals counted straight on the backend, then
 * compares the points and claimed quests the game holds.
 */
using Engine.Platform;
using game.liveops.quests;
using game_service;
using kolra.meta.quests;
using Showcases.Quests;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class QuestStoreShowcaseTests
{
    [Fact]
    public void The_day_quests_the_store_counted_are_claimed_from_the_lobby_and_their_points_kept()
    {
        LobbyShowcaseRun.ToEnd(new QuestStoreShowcase(), static () =>
        {
            Assert.Equal(QuestStoreShowcase.kPoints, GameService.DailyQuestResults!.point);
            // A quest without a detail becomes 0, which keeps it in the list and makes the
            // comparison fail.
            var claimed = UserQuest.Ins.FindByGroup(PeriodicQuestNames.kDailyGroup).Where(static quest => quest.claimed)
                .Select(static quest => quest.Detail?.serverId ?? 0).Order().ToList();
            // The claimed ids are sorted, so the expected ones stand in ascending order.
            Assert.Equal([QuestStoreShowcase.kSignInServerId, QuestStoreShowcase.kMatchesServerId], claimed);
        }, prepare: static backend => LocalServiceSwitch.QuestGoalHandler = (userId, goal, amount) => backend.Services.Backend.Quests.Count(userId, goal, amount));
    }
}
