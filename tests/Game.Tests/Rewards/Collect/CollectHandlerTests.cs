/*
 * Drives CollectingManager and its handlers from a gain to the end of its flight. A gain arrives
 * as a wallet or stat change, or as a request the test adds; it waits in the manager until showing
 * is allowed and a handler of its kind takes it. Tests build the handler inactive through
 * CollectRig, attach callbacks, activate it, then count starts, arrivals and ends while frames
 * run. The manager is reached through a static property, so what waits is checked there and not on
 * the handler.
 */
using Engine;
using Engine.UI;
using Game.Tests.Framework.Ui;
using Game.Tests.PlayerData;
using kolra.meta.rewards;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.userdata.currencies;
using kolra.userdata.items;
using kolra.userdata.stats;
using kolra.util;

namespace Game.Tests.Rewards.Collect;

/// <summary>Gains waiting as collect requests and played by their handlers when showing them is allowed.</summary>
public sealed class CollectHandlerTests : IDisposable
{
    private readonly CollectRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static CollectingManager Manager => CollectRig.Manager;

    /// <summary>
    /// The gains of 30 and 20 merge into a waiting request of 50, yet the flight counts only the
    /// last 20. The counter jumps to start + 30 when the request is let go, and ten arrivals then
    /// add 2 each: start + 32, start + 34 and so on to start + 50.
    /// </summary>
    [Fact]
    public void Two_gold_gains_while_held_back_fly_as_one_request_counting_up_by_tenths_to_the_new_balance()
    {
        var gold = Wallet.Of(Wallet.Gold);
        var start = gold.Value;
        Manager.AllowCollect = false;
        gold.AddValue(30);
        gold.AddValue(20);
        Assert.Equal([50], Manager.Find(CollectType.Currency, false)!.Select(request => request.amount));

        var counterElement = UiFactory.Element(_rig.Ui.Canvas, "Counter");
        // The counter stays inactive until its currency and label are set, so activation finds
        // both in place.
        counterElement.SceneObject.SetActive(false);
        var counter = counterElement.SceneObject.AddComponent<UICurrency>();
        counter.currencyId = new CurrencyId(Wallet.Gold);
        counter.valueText = UiFactory.Label(counterElement, "", 20, Color.White);
        counterElement.SceneObject.SetActive(true);
        var shown = new List<string>();
        var ends = 0;
        var handler = _rig.Handler<CollectCurrencyHandler>(handler => handler.uiCurrency = counter);
        handler.OnEnd += () => ends++;
        handler.SceneObject.SetActive(true);
        var arrivals = handler.animConfig!.onAnimDone!;
        // The wrapper calls the handler's own callback first, so the text it records already
        // includes that arrival. It is put on after activation and before the request is let go,
        // or early arrivals would be missed.
        handler.animConfig.onAnimDone = (count, percent) =>
        {
            arrivals(count, percent);
            shown.Add(counter.valueText.text);
        };
        // The request is still held back here, so activating the handler must not have played it.
        Assert.Equal(0, ends);

        Manager.AllowCollect = true;
        Manager.NotifyAll();
        Assert.Equal(Num(start + 30), counter.valueText.text);
        _rig.RunUntil(() => ends > 0);
        _rig.Ui.Frames(60);

        Assert.Equal(Enumerable.Range(1, 10).Select(k => Num(start + 30 + 2 * k)), shown);
        Assert.Equal(1, ends);
        Assert.Null(Manager.FindCurrency(new CurrencyId(Wallet.Gold), false));
        Assert.False(gold.NewValueChanged);
    }

    /// <summary>
    /// Expected balances pass through a formatter because the counter is compared as text, not as a
    /// number.
    /// </summary>
    private static string Num(double value) => NumberFormatter.FormatShort(value, 8, 0);

    /// <summary>
    /// An amount up to ten flies one unit per piece: 3 gives shares of 1/3, 2/3 and 1. A larger one
    /// is spread over ten units: for 250 each arrival adds 0.1, whatever the amount behind it.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1 / 3f, 2 / 3f, 1f })]
    [InlineData(250, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f })]
    public void A_request_flies_at_most_ten_units_and_reports_each_arrivals_share(int amount, float[] expected)
    {
        var handler = _rig.Handler<CollectChestKeyHandler>();
        var percents = new List<float>();
        var ends = 0;
        handler.OnProcess += (_, percent) => percents.Add(percent);
        handler.OnEnd += () => ends++;
        handler.SceneObject.SetActive(true);

        Manager.AddRequest(new CollectRequest(CollectType.ChestKey, amount, _rig.Icon), true);
        _rig.RunUntil(() => ends > 0);

        Assert.Equal(expected.Length, percents.Count);
        Assert.All(expected.Zip(percents), pair => Assert.Equal(pair.First, pair.Second, 5));
        // Units stay under the handler, switched off, after the flight, so the search has to
        // include inactive objects. Their 16 by 12 size is that of the rig's icon.
        var units = handler.SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
        Assert.Equal(expected.Length, units.Count);
        Assert.All(units, unit => Assert.Equal((16f, 12f, false), (unit.RectTransform.sizeDelta.X, unit.RectTransform.sizeDelta.Y, unit.SceneObject.ActiveSelf)));
    }

    [Fact]
    public void Image_units_of_an_icon_file_of_unknown_size_take_the_configured_unit_size()
    {
        var handler = _rig.Handler<CollectChestKeyHandler>();
        handler.SceneObject.SetActive(true);

        Manager.AddRequest(new CollectRequest(CollectType.ChestKey, 2, new Texture("textures/currencies/i_g_c.png")), true);

        // No frame runs between the request and this search, so both units must be created and
        // active as soon as the request is added.
        var units = handler.SceneObject.GetComponentsInChildren<Image>();
        Assert.Equal(2, units.Count);
        Assert.All(units, unit => Assert.Equal(handler.animConfig!.unitSize, unit.RectTransform.sizeDelta));
    }

    [Fact]
    public void Queued_popups_hold_the_requests_back_until_the_queue_empties_unless_an_allow_flag_is_on_top()
    {
        JournalPopup.Register();
        var journal = new List<string>();
        var handler = _rig.Handler<CollectChestKeyHandler>();
        var starts = 0;
        handler.OnStart += () => starts++;
        handler.SceneObject.SetActive(true);
        // Takes the top allow flag off, so that the popups shown next can hold requests back.
        CollectingManager.PopAllowPopup();

        var first = JournalPopup.Show(journal, "first");
        JournalPopup.Show(journal, "second");
        Manager.AddRequest(new CollectRequest(CollectType.ChestKey, 2, _rig.Icon), true);
        // Hiding the first popup leaves the second in the queue, so the request must still wait
        // after 60 frames.
        first.Hide();
        _rig.Ui.Frames(60);
        Assert.Equal(0, starts);

        CollectingManager.PushAllowPopup();
        // With the flag on top, a notification for the kind starts the waiting request at once,
        // though a popup is still queued.
        Manager.Notify(CollectType.ChestKey);
        Assert.Equal(1, starts);

        CollectingManager.PopAllowPopup();
        Manager.AddRequest(new CollectRequest(CollectType.ChestKey, 2, _rig.Icon), true);
        Assert.Equal(1, starts);
        // Emptying the queue releases the second request without a call to Notify.
        UiSystem.Require().Popups.HideAll();
        _rig.Ui.Frames(60);
        Assert.Equal(2, starts);
        Assert.Null(Manager.Find(CollectType.ChestKey, false));
    }

    [Fact]
    public void An_item_handler_takes_only_its_own_kind_and_of_granted_icon_items_only_chest_keys_wait()
    {
        // The item type is set in the set-up callback, before activation, so the handler never
        // listens with a default type.
        var handler = _rig.Handler<CollectItemHandler>(handler => handler.itemType = 7);
        var starts = 0;
        handler.OnStart += () => starts++;
        handler.SceneObject.SetActive(true);

        Manager.AddRequest(new CollectItem(8, 1, _rig.Icon, null), true);
        Assert.Equal(0, starts);
        Manager.AddRequest(new CollectItem(7, 2, _rig.Icon, null), true);
        Assert.Equal(1, starts);
        // Item 8 has no handler and stays queued, while item 7 has been taken. The look-up for 7
        // gives an empty list here, not null.
        Assert.Equal([8], Manager.FindItems(8, false)!.Select(item => item.definitionId.id));
        Assert.Empty(Manager.FindItems(7, false)!);

        // A granted chest item turns into a chest-key request with its amount of 2. The currency
        // item adds nothing; in the gold test above it is the balance change that makes the
        // request.
        Manager.AddRequest(new ChestIconItemData(_rig.Icon, new ChestDetail("Wooden"), 2));
        Manager.AddRequest(new CurrencyIconItemData(Wallet.Of(Wallet.Gold), 5));
        Assert.Equal([(CollectType.ChestKey, 2)], Manager.Find(CollectType.ChestKey, false)!.Select(request => (request.type, request.amount)));
        Assert.Null(Manager.Find(CollectType.Currency, false));
    }

    [Fact]
    public void A_stat_rise_shows_only_while_the_animation_is_active_and_the_last_value_follows_every_rise()
    {
        var statId = UserStatIds.kRankScore;
        var handler = _rig.Handler<CollectStatHandler>(handler => handler.statId = new UserStatId(statId));
        var starts = 0;
        handler.OnStart += () => starts++;
        handler.SceneObject.SetActive(true);
        var before = UserData.Stat(statId).AsInt;

        // With the animation off, the rise of 5 still moves lastValue but leaves no request
        // behind, so it cannot play later when the animation is switched on.
        handler.animConfig!.Enabled = false;
        UserData.AddStat(statId, 5);
        _rig.Ui.Frames(3);
        Assert.Equal((0, before + 5), (starts, handler.lastValue));
        Assert.Null(Manager.FindStat(statId, false));

        handler.animConfig.Enabled = true;
        UserData.AddStat(statId, 4);
        // A stat rise is not shown inside AddStat itself; the start comes within the next two
        // frames.
        Assert.Equal(0, starts);
        _rig.Ui.Frames(2);
        Assert.Equal((1, before + 9), (starts, handler.lastValue));
    }
}
