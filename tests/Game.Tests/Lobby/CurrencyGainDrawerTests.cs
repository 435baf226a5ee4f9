/*
 * Covers the drawer that shows grown currency counters after a gain, and the component that
 * redirects burst animations to them. A gain made with IGC.Add or CGC.Add registers a watch on the
 * popup queue, and the drawer opens when the queue empties. Tests therefore open a queued popup,
 * add currency, hide the popup and let the UI run. That order matters: a popup queued after the
 * gain leads to a warning instead of an open drawer. PendingWatches shows whether a watch is left
 * behind.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.hud;
using game.lobby.coins;
using game.lobby.popups;
using game.shop.currencies;
using kolra.meta.rewards;

namespace Game.Tests.Lobby;

/// <summary>The currency gain drawer against the popup queue, and the fly target switch of burst animations.</summary>
public sealed class CurrencyGainDrawerTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly UICurrencyAnimDrawer _drawer;

    public CurrencyGainDrawerTests()
    {
        UICurrencyAnimDrawer.Init();
        // The repeated Init is deliberate: a gain must still leave one pending watch, as the first
        // test asserts, so a second call may not subscribe twice.
        UICurrencyAnimDrawer.Init();
        _drawer = CurrencyAnimDrawerLook.Build();
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private string[] Shown => _drawer.currencyList.Where(counter => counter.SceneObject.ActiveSelf).Select(counter => counter.Name).ToArray();

    /// <summary>A popup shown through the queue, as two-button confirmations are.</summary>
    private ConfirmationPopup Popup()
    {
        // An info dialog would not do here, because it is shown outside the queue and the drawer
        // reacts to queue changes.
        var popup = ConfirmationPopup.ShowTwoBtn("Reward", "Gold", "Yes", null, "No", null);
        _ui.Seconds(0.5f);
        return popup;
    }

    [Fact]
    public void A_gain_opens_the_drawer_with_the_grown_counters_once_the_queue_empties()
    {
        var popup = Popup();
        IGC.Add(50);
        Assert.Equal(1, UICurrencyAnimDrawer.PendingWatches);
        Assert.False(_drawer.Drawer.IsOpen);

        popup.Hide();
        _ui.Seconds(0.5f);

        Assert.True(_drawer.Drawer.IsOpen);
        Assert.Equal(["IGC"], Shown);
    }

    [Fact]
    public void A_gain_while_the_drawer_is_open_reopens_it_with_the_new_counters_and_a_close_removes_the_watch()
    {
        var popup = Popup();
        IGC.Add(50);
        popup.Hide();
        _ui.Seconds(0.5f);

        // The drawer is still open from the first gain. The reopened drawer keeps IGC and adds
        // CGC, so counters already on show are not lost.
        CGC.Add(5);
        Popup().Hide();
        _ui.Seconds(0.5f);

        Assert.True(_drawer.Drawer.IsOpen);
        Assert.Equal(["IGC", "CGC"], Shown);
        // One second beyond closeAfter leaves time for the closing animation.
        _ui.Seconds(_drawer.closeAfter + 1);
        Assert.False(_drawer.Drawer.IsOpen);
        Assert.Equal(0, UICurrencyAnimDrawer.PendingWatches);
    }

    [Fact]
    public void A_popup_queued_after_the_gain_keeps_the_drawer_away_with_a_warning()
    {
        using var log = Log.Capture();
        // The queue is empty at the gain, so the next change the watch sees is a popup arriving.
        // The drawer then gives up, and hiding that popup does not bring it back.
        IGC.Add(50);

        var popup = Popup();
        popup.Hide();
        _ui.Seconds(0.5f);

        Assert.False(_drawer.Drawer.IsOpen);
        Assert.True(log.Contains(LogLevel.Warning, UICurrencyAnimDrawer.kQueuedWarning));
    }

    [Fact]
    public void Without_the_drawer_in_the_scene_a_gain_only_drops_the_watch_at_the_next_queue_change()
    {
        World.Destroy(_drawer.SceneObject);
        // A frame passes so that the destruction has taken effect before the gain. The log is
        // captured after it and holds messages from the gain onwards.
        _ui.Frame();
        using var log = Log.Capture();
        var popup = Popup();
        IGC.Add(50);

        popup.Hide();
        _ui.Seconds(0.5f);

        Assert.Equal(0, UICurrencyAnimDrawer.PendingWatches);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_gain_during_a_match_shows_no_drawer()
    {
        var ingame = new SceneObject(IngameView.kViewName).AddComponent<UiView>();
        // A match is recognised by a shown view with this name, so the bare view stands for a
        // running game without any battle being loaded.
        ingame.viewName = IngameView.kViewName;
        ingame.Show(instant: true);
        _ui.Frame();
        var popup = Popup();

        IGC.Add(50);
        popup.Hide();
        _ui.Seconds(0.5f);

        Assert.Equal(0, UICurrencyAnimDrawer.PendingWatches);
        Assert.False(_drawer.Drawer.IsOpen);
    }

    [Fact]
    public void The_switch_points_at_a_shown_counter_of_its_currency_and_else_follows_the_target_tab()
    {
        var config = new SceneObject("Burst").AddComponent<AnimExploseConfig>();
        var (tab, main, second) = (new SceneObject("Tab").Transform, new SceneObject("Main").Transform, new SceneObject("Second").Transform);
        var gold = _drawer.currencyList[0];
        var holder = new SceneObject("Switch");
        // The holder is off while the fields are filled, so the component is not enabled with
        // empty references; it starts with all of them when the holder is switched on.
        holder.SetActive(false);
        var switcher = holder.AddComponent<SwitchAnimTransform>();
        (switcher.currencyId, switcher.TargetTab, switcher.MainTarget, switcher.SecondTarget, switcher.animConfig) = (gold.currencyId, tab, main, second, config);
        holder.SetActive(true);

        var popup = Popup();
        IGC.Add(50);
        popup.Hide();
        _ui.Seconds(0.5f);
        // The gain has opened the drawer with this counter on show, so it wins over the tab
        // although the tab is active.
        Assert.Same(gold.Transform, config.target);

        // With the drawer closed the tab decides, and an inactive tab selects SecondTarget.
        tab.SceneObject.SetActive(false);
        _drawer.Close();
        _ui.Seconds(0.5f);
        Assert.Same(second, config.target);
    }
}
