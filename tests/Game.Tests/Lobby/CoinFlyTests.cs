/*
 * Drives the coin animation through GameGlobals.RequestCoinAnimation and looks at the pooled items
 * of the manager. The constructor builds a canvas with a badge as the fly target and a manager
 * aimed at it, so requests reach that manager without a direct call from the tests. Time moves
 * through the UI driver's frames and seconds, which makes departures and landings repeatable. The
 * last test leaves the animation aside and records the requests that a match end's stored counts
 * turn into.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.lobby.coins;

namespace Game.Tests.Lobby;

/// <summary>The coin fly on the headless host: how many coins a request shows, when each leaves, and which coins are reused.</summary>
public sealed class CoinFlyTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly CoinsAnimationManager _manager;
    private readonly RectTransform _target;

    public CoinFlyTests()
    {
        var screen = UiFactory.Element(_ui.Canvas, "Screen").Fill();
        _target = UiFactory.Image(screen, "Badge", Color.White).RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(420, 64));
        _manager = CoinsAnimationLook.Build(_target);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Landed coins stay in Items but are switched off, so counting active objects gives the coins
    /// now on show, not the size of the pool.
    /// </summary>
    private int Active => _manager.Items.Count(item => item.SceneObject.ActiveSelf);

    /// <summary>
    /// The count is clamped unless it is zero: 3 is raised to 10, 35 is cut to 20, 12 passes
    /// unchanged, and 0 shows nothing instead of being raised to 10.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(35, 20)]
    [InlineData(12, 12)]
    [InlineData(0, 0)]
    public void A_request_shows_between_10_and_20_coins_and_none_for_0(int asked, int shown)
    {
        GameGlobals.RequestCoinAnimation(false, asked, false);
        _ui.Frame();

        Assert.Equal(shown, Active);
    }

    [Fact]
    public void Each_coin_leaves_0_15_s_after_the_one_before_and_lands_back_at_the_manager()
    {
        GameGlobals.RequestCoinAnimation(false, 10, true);

        _ui.Frames(44);
        // The fifth coin must leave between frame 44 and frame 46. At 60 frames a second that is
        // 0.733 to 0.767 s, around 5 × 0.15 = 0.75 s, so the first coin also waits one interval.
        Assert.Equal((true, false), (_manager.Items[3].Flying, _manager.Items[4].Flying));
        _ui.Frames(2);
        Assert.True(_manager.Items[4].Flying);
        _ui.Seconds(2.5f);

        Assert.Equal(0, Active);
        Assert.All(_manager.Items, item => Assert.Equal((Vector2.Zero, Vector3.One), (item.GetComponent<RectTransform>()!.anchoredPosition, item.Transform.LocalScale)));
        // The target's pulse must end at its starting scale; a leftover would build up over
        // bursts.
        Assert.Equal(Vector3.One, _target.Transform.LocalScale);
    }

    [Fact]
    public void The_target_pulses_while_coins_land()
    {
        GameGlobals.RequestCoinAnimation(false, 10, false);
        _ui.Seconds(0.15f + 0.25f + 0.05f);

        Assert.True(_target.Transform.LocalScale.X < 1);
    }

    [Fact]
    public void Landed_coins_are_reused_only_by_a_burst_of_their_own_kind()
    {
        GameGlobals.RequestCoinAnimation(false, 10, false);
        _ui.Seconds(2.5f);
        GameGlobals.RequestCoinAnimation(false, 10, true);
        _ui.Seconds(2.5f);
        // The first ten coins have landed and are free, yet the gold burst adds ten of its own, so
        // the pool grows to 20.
        Assert.Equal(20, _manager.Items.Count);

        GameGlobals.RequestCoinAnimation(false, 10, false);
        GameGlobals.RequestCoinAnimation(true, 10, false);
        _ui.Frame();

        // The plain burst takes back its ten landed coins, and the first isZEK burst has none to
        // reuse, so the pool grows by 10 and not by 20.
        Assert.Equal(30, _manager.Items.Count);
        Assert.Equal(10, _manager.Items.Count(item => item.isZEK));
        Assert.Equal(10, _manager.Items.Count(item => item.isIGC));
    }

    [Fact]
    public void The_coin_fly_a_match_end_asked_for_plays_once_with_a_gold_burst_only_for_gold()
    {
        var requests = new List<(bool, int, bool)>();
        GameGlobals.CoinAnimationRequested += (zek, count, igc) => requests.Add((zek, count, igc));
        (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount, GameGlobals.IgcFlyCount) = (true, 15, 5);

        GameGlobals.PlayRequestedCurrencyFly();
        // The repeated call adds nothing to the list, because the first one uses up the request.
        GameGlobals.PlayRequestedCurrencyFly();
        (GameGlobals.PlayCurrencyFly, GameGlobals.CgcFlyCount) = (true, 4);
        // IgcFlyCount is not set again here, so the absence of a second gold burst shows that the
        // earlier 5 does not carry over.
        GameGlobals.PlayRequestedCurrencyFly();

        Assert.Equal([(false, 15, false), (false, 5, true), (false, 4, false)], requests);
    }
}
