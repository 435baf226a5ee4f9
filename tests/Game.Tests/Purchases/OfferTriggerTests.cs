/*
 * Checks how offers are triggered, in two stages: OnUserAction counts an action towards the
 * triggers that list it and makes them ready at their location, and OnEnterLocation then fires the
 * ready ones whose conditions hold. Add replaces the catalogue's triggers and rebuilds the
 * controller's counters, Act sends the counted action, and a listener in the scene writes the
 * offered package ids to a shared list. The tests compare that list with the controller's ready
 * list and counters.
 */
using Engine;
using game.shop.currencies;
using kolra.data;
using kolra.iap;
using kolra.meta.quests;
using kolra.userdata.stats;

namespace Game.Tests.Purchases;

/// <summary>The offer triggers: counted actions, ready lists per location, conditions and the chosen package.</summary>
public sealed class OfferTriggerTests : IDisposable
{
    private const int Counted = 7001;
    private const int Location = 42;

    /// <summary>
    /// The host is made by a field initialiser and so exists before the constructor asks for the
    /// controller and adds the listener's scene object.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly IAPTriggerController _controller;
    private readonly List<int> _offers = [];

    public OfferTriggerTests()
    {
        _controller = IAPTriggerController.Ins;
        // The listener writes to this very list, so a test may clear it but must not put another
        // in its place.
        new SceneObject("Listener").AddComponent<RecordingOfferListener>().offers = _offers;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The catalogue's triggers replaced by these, counting <see cref="Counted"/> at <see cref="Location"/>, and the counters made.</summary>
    private IAPTriggerData[] Add(params IAPTrigger[] triggers)
    {
        IAPPackageAsset.Ins!.triggers.Clear();
        foreach (var trigger in triggers)
        {
            (trigger.locationId, trigger.actions) = (Location, [Counted]);
            IAPPackageAsset.Ins.triggers.Add(trigger);
        }
        // Both controller lists are emptied before Init, so the counters of an earlier call cannot
        // go on counting beside the new ones.
        _controller.triggerDatas.Clear();
        _controller.actionTriggerDatas.Clear();
        _controller.Init();
        return [.. _controller.triggerDatas];
    }

    private static IAPTrigger Offering(params int[] packages) => new() { nonTargetedPackageIds = packages.Select(id => new IAPPackageId(id)).ToList() };

    private void Act(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _controller.OnUserAction(new ActionData(Counted, 5, -1, -1), 99);
        }
    }

    [Fact]
    public void Three_actions_ready_a_trigger_of_frequence_three_its_firing_resets_it_and_three_more_ready_it_again()
    {
        var trigger = Offering(11);
        (trigger.frequences, trigger.sessionEvent) = (3, 5);
        // A limit of five firings is out of reach here, which leaves the count of three as the
        // only thing holding the trigger back.
        var data = Add(trigger)[0];

        Act(2);
        var readyAfterTwo = _controller.GetActives(Location).Count;
        Act();
        _controller.OnEnterLocation(Location);
        Act(2);
        // This entry finds two of three actions counted and must offer nothing; had the first
        // firing not reset the count, it would fire here.
        _controller.OnEnterLocation(Location);
        var offersBeforeThird = _offers.Count;
        Act();
        _controller.OnEnterLocation(Location);

        Assert.Equal(0, readyAfterTwo);
        Assert.Equal(1, offersBeforeThird);
        Assert.Equal([11, 11], _offers);
        // Progress is back at 0 after the second firing, while the event count keeps both.
        Assert.Equal((0, 2), (data.progress, data.eventCount));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void A_trigger_fires_at_most_its_session_events_in_a_run(int sessionEvent, int firings)
    {
        var trigger = Offering(11);
        trigger.sessionEvent = sessionEvent;
        Add(trigger);

        // Four rounds exceed the largest limit tested, 2, so the limit and not the number of
        // rounds decides the result. A limit of 0 means no firing at all, not an unlimited number.
        for (var i = 0; i < 4; i++)
        {
            Act();
            _controller.OnEnterLocation(Location);
        }

        Assert.Equal(firings, _offers.Count);
    }

    [Fact]
    public void Actions_while_ready_keep_counting_and_list_the_trigger_once_and_other_ids_and_locations_change_nothing()
    {
        var data = Add(Offering(11))[0];

        // One action is enough to ready this trigger; the other three raise progress to 4 without
        // listing it again.
        Act(4);
        _controller.OnUserAction(new ActionData(Counted + 1, 0, 0, 0), 1);
        _controller.OnEnterLocation(Location + 1);

        Assert.Equal(4, data.progress);
        Assert.Equal([data], _controller.GetActives(Location));
        Assert.Empty(_offers);
    }

    [Fact]
    public void A_failing_condition_or_an_empty_targeted_list_leaves_the_trigger_ready_for_the_next_entry()
    {
        // A score of 100 fails both triggers: it is below the 500 of the first, and the second
        // asks for strictly more than 100.
        UserStatIds.SetRankingPoint(100);
        var conditioned = Offering(11);
        conditioned.conditions.Add(new IAPTriggerCondition { scope = IAPTriggerCondition.Scope.UserStat, contentId = UserStatIds.kRankScore, compareType = CompareFunc.GreaterOrEqual, value = 500 });
        var targeted = Offering(12);
        targeted.userTargeted = true;
        targeted.targetedContents.Add(new IAPTriggerTargetedContent
        {
            userStats = [new ComparableValueInt { contentId = UserStatIds.kRankScore, compareType = CompareFunc.Greater, value = 100 }],
            contents = [new IAPPackageId(21)],
        });
        Add(conditioned, targeted);

        Act();
        _controller.OnEnterLocation(Location);
        var readyWhileFailing = _controller.GetActives(Location).Count;
        // 500 meets both, as the first comparison includes equality.
        UserStatIds.SetRankingPoint(500);
        _controller.OnEnterLocation(Location);

        Assert.Equal(2, readyWhileFailing);
        // The targeted trigger offers 21 from the content whose stats match, not 12 from its
        // untargeted list.
        Assert.Equal([11, 21], _offers);
        Assert.Empty(_controller.GetActives(Location));
    }

    /// <summary>
    /// Gold of 199.9 counts as 199 and equals the value asked for, so with a score of 150 one of
    /// two conditions holds: too few for all, enough for any. In the last row 200 is not 199 and
    /// both fail.
    /// </summary>
    [Theory]
    [InlineData(TriggerType.AllConditionsMatched, 150, 199.9, false)]
    [InlineData(TriggerType.AnyConditionMatched, 150, 199.9, true)]
    [InlineData(TriggerType.AllConditionsMatched, 250, 199.9, true)]
    [InlineData(TriggerType.AnyConditionMatched, 150, 200, false)]
    public void Conditions_combine_by_the_trigger_type_over_a_stat_and_a_currency_with_its_fraction_dropped(TriggerType type, int rankScore, double gold, bool holds)
    {
        IGC.SetValue(gold);
        UserStatIds.SetRankingPoint(rankScore);
        var trigger = Offering(11);
        trigger.triggerType = type;
        trigger.conditions.Add(new IAPTriggerCondition { scope = IAPTriggerCondition.Scope.UserStat, contentId = UserStatIds.kRankScore, compareType = CompareFunc.Greater, value = 200 });
        trigger.conditions.Add(new IAPTriggerCondition { scope = IAPTriggerCondition.Scope.UserCurrency, contentId = IGC.Currency!.id, compareType = CompareFunc.Equal, value = 199 });

        // The conditions are asked about directly, so neither actions nor a location entry play a
        // part.
        Assert.Equal(holds, _controller.SatifyUserTargeted(Add(trigger)[0]));
    }

    [Fact]
    public void The_package_is_drawn_from_the_world_random_stream_so_a_seed_repeats_the_draws()
    {
        List<int> Draws(int seed)
        {
            _offers.Clear();
            // Seeding comes before the eight rounds, so both calls draw from the same starting
            // point.
            GameRandom.Seed(seed);
            var trigger = Offering(11, 12, 13, 14);
            // The limit of ten lies above the eight rounds, so it never cuts the draws short.
            trigger.sessionEvent = 10;
            Add(trigger);
            for (var i = 0; i < 8; i++)
            {
                Act();
                _controller.OnEnterLocation(Location);
            }
            // A copy is returned because the next call clears the shared list, which would empty
            // the first result too.
            return [.. _offers];
        }

        Add(Offering(11));
        var first = Draws(5);
        Assert.Equal(first, Draws(5));
        // Two equal runs would prove little if the same package were always chosen, so the draws
        // must also vary.
        Assert.True(first.Distinct().Count() > 1);
    }
}

/// <summary>An offer listener that records the packages it is handed.</summary>
public sealed class RecordingOfferListener : IAPTriggerListener
{
    /// <summary>
    /// The tests swap in their own list, so offers can be read without holding on to the listener.
    /// </summary>
    public List<int> offers = [];

    public override void OnIAPTrigger(IAPPackageId packageId) => offers.Add(packageId.id);
}
