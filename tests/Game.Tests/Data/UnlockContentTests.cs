/*
 * Checks unlock conditions on player stats, the contents they release and the link from a content
 * to a progress step. PlayerStats receives the unlock, road and item JSON below, and the tests
 * reach the results through the static Ins of each asset. Linking runs from a content to its
 * condition, from there to the road of the condition's stat, and ends by writing the content's id
 * on one step. The ids tie the three texts together, so a change in one of them usually needs a
 * matching change in another.
 */
using kolra.data;
using kolra.data.definitions;
using kolra.userdata;

namespace Game.Tests.Data;

/// <summary>Unlock conditions on player stats and the contents they release.</summary>
public sealed class UnlockContentTests : IDisposable
{
    /// <summary>
    /// Content id 7 appears twice on purpose, content 999 matches no item below, and condition -1
    /// matches no condition.
    /// </summary>
    private const string Unlocks = """
        {
          "datas": [
            {"id": 1, "name": "FiveTrophies", "displayName": "Win 5 trophies", "groupId": 11, "statId": 11, "requireValue": 5},
            {"id": 2, "name": "Level2", "groupId": 13, "statId": 13, "requireValue": 2}
          ],
          "groups": [{"id": 11, "name": "Trophy", "statId": 11}, {"id": 13, "name": "Level", "statId": 13}],
          "unlockContents": [
            {"id": 7, "name": "first", "type": "Item", "conditionId": 1, "contentId": 500},
            {"id": 7, "name": "second", "type": "None", "conditionId": -1, "contentId": 0},
            {"id": 8, "name": "lost", "type": "Item", "conditionId": 2, "contentId": 999}
          ]
        }
        """;

    private const string Items = """
        {"definitions": [{"id": 40, "name": "Hero"}], "items": [{"id": 500, "name": "Archer", "definitionId": 40, "displayName": "The Archer"}]}
        """;

    /// <summary>
    /// Level 2 needs 40, and so does the second Exp step, which makes it the linked step that falls
    /// inside level 2.
    /// </summary>
    private const string Roads = """
        {"groups": [
          {"id": 11, "name": "Trophy", "type": "Active", "statId": 11, "progresses": [
            {"id": 100, "groupId": 11, "requireValue": 0}, {"id": 101, "groupId": 11, "requireValue": 5}]},
          {"id": 13, "name": "Level", "type": "Passive", "statId": 13, "progressId": 12, "linkedProgress": true, "progresses": [
            {"id": 130, "groupId": 13, "statValue": 1, "requireValue": 0}, {"id": 131, "groupId": 13, "statValue": 2, "requireValue": 40}]},
          {"id": 12, "name": "Exp", "type": "Active", "statId": 12, "progresses": [
            {"id": 120, "groupId": 12, "requireValue": 10}, {"id": 121, "groupId": 12, "requireValue": 40}]}
        ]}
        """;

    private readonly PlayerStats _stats = new(Unlocks, Roads, items: Items);

    public void Dispose() => _stats.Dispose();

    private static UnlockContentAsset Asset => UnlockContentAsset.Ins!;

    [Fact]
    public void A_condition_is_met_once_its_stat_reaches_the_required_value()
    {
        var condition = Asset.FindCondition(1)!;
        Assert.False(condition.Satify);
        _stats.Set(PlayerStats.Trophy, 4);
        Assert.False(condition.Satify);
        _stats.Set(PlayerStats.Trophy, 5);
        Assert.True(condition.Satify);
        // A condition on a stat that does not exist counts as unmet and does not throw.
        Assert.False(new UnlockConditionDetail { statId = 999, requireValue = 5 }.Satify);
    }

    [Fact]
    public void Conditions_are_found_by_their_stat_and_an_asked_stat_joins_the_list()
    {
        Assert.Equal(new[] { 11, 13 }, Asset.StatIds);
        Assert.Equal("FiveTrophies", Assert.Single(Asset.FindConditions(PlayerStats.Trophy)).name);

        // This lookup finds nothing yet appends stat 12 to StatIds, so the first check of the list
        // has to come before it.
        Assert.Empty(Asset.FindConditions(PlayerStats.Exp));

        Assert.Equal(new[] { 11, 13, 12 }, Asset.StatIds);
    }

    [Fact]
    public void A_repeated_content_id_finds_the_later_content_and_keeps_both()
    {
        Assert.Equal("second", Asset.FindContent(7)!.name);
        Assert.Equal(3, Asset.unlockContents.Count);

        // Removes only the content the id lookup points to, "second". The earlier "first" stays in
        // the list but can no longer be found by id.
        Asset.RemoveContent(7);
        Asset.AddContent(new UnlockContentDetail("third") { id = 9 });

        Assert.Null(Asset.FindContent(7));
        Assert.Equal(new[] { "first", "lost", "third" }, Asset.unlockContents.Select(content => content.name));
        // Loading accepts a repeated id, while AddContent throws for one.
        Assert.Throws<ArgumentException>(() => Asset.AddContent(new UnlockContentDetail("again") { id = 9 }));
    }

    [Fact]
    public void Contents_show_their_condition_and_the_name_of_what_they_release()
    {
        // Taken by position, because looking up id 7 would give "second".
        var item = Asset.unlockContents[0];
        var feature = Asset.FindContent(7)!;
        var lost = Asset.FindContent(8)!;

        Assert.Equal(("FiveTrophies", "Win 5 trophies", "The Archer"), (item.UnlockConditionName, item.UnlockConditionDisplayName, item.DisplayName));
        Assert.Null(feature.UnlockCondition);
        Assert.Equal((UnlockContentDetail.kMissingCondition, UnlockContentDetail.kMissingCondition), (feature.UnlockConditionName, feature.UnlockConditionDisplayName));
        // A content of type None takes its name from the feature with its content id, here 0, and
        // falls back to the missing-content text when there is no such feature or name.
        Assert.Equal(GameDefinitionAsset.Ins!.FindFeature(0)?.displayName ?? UnlockContentDetail.kMissingContent, feature.DisplayName);
        Assert.Equal(UnlockContentDetail.kMissingContent, lost.DisplayName);
    }

    [Fact]
    public void Writing_a_contents_condition_changes_what_is_read_but_not_the_stored_id()
    {
        var content = Asset.unlockContents[0];

        // The assigned condition wins on reading, while conditionId stays 1.
        content.UnlockCondition = Asset.FindCondition(2);

        Assert.Equal(("Level2", 1), (content.UnlockConditionName, content.conditionId));
    }

    [Fact]
    public void Linking_a_content_puts_its_id_once_on_the_step_of_its_condition()
    {
        var content = Asset.unlockContents[0];
        var trophyRoad = StatProgressAsset.Ins!.FindGroup(11)!;
        // Read before linking so that the step has already built its list. The old list stays
        // empty afterwards and a new read shows the content, so linking must make the step build
        // its list again.
        var cached = trophyRoad.progresses[1].UnlockContents;

        Asset.UpdateLinkedProgress(content);
        Asset.UpdateLinkedProgress(content);

        // The condition needs 5 trophies, which is the need of the second step. Linking twice
        // still leaves a single id.
        Assert.Equal(new[] { 7 }, trophyRoad.progresses[1].unlockContentIds);
        Assert.Empty(cached!);
        // The step stores only the id, so it resolves to the later content with id 7, not to the
        // one that was linked.
        Assert.Same(Asset.FindContent(7), Assert.Single(trophyRoad.progresses[1].UnlockContents!));

        // With no condition left, updating takes the id off the step it was on.
        content.conditionId = -1;
        Asset.UpdateLinkedProgress(content);
        Assert.Empty(trophyRoad.progresses[1].unlockContentIds);
    }

    [Fact]
    public void A_content_of_a_level_road_with_a_linked_road_goes_on_the_linked_step_inside_that_level()
    {
        var content = Asset.FindContent(8)!;

        Asset.UpdateLinkedProgress(content);

        var expRoad = StatProgressAsset.Ins!.FindGroup(12)!;
        // Condition 2 asks for level 2, which starts at 40 Exp, so the id lands on the Exp step
        // that needs 40. The level road's own steps stay empty.
        Assert.Equal(new[] { 8 }, expRoad.progresses[1].unlockContentIds);
        Assert.All(StatProgressAsset.Ins.FindGroup(13)!.progresses, step => Assert.Empty(step.unlockContentIds));
    }

    [Fact]
    public void Unlocking_a_feature_notifies_its_scope_each_time()
    {
        var feature = UserData.Features[0];
        var notified = 0;
        UserData.Ins.Subscribe(feature.ToString(), _ => notified++, false);

        feature.Unlock();
        // The second call changes no state but still notifies, hence the count of 2.
        feature.Unlock();

        Assert.Equal((true, 2, true), (feature.Unlocked, notified, UserData.Ins.dirty));
    }
}
