/*
 * Drives the wheel's UI component against a catalogue written as JSON and checks what its drawer
 * was asked, when that drawer settled, and what the wheel then shows. Each test starts with
 * Catalogue, which overrides the asset and rebuilds the user's spin from it; Wheel takes its slot
 * count from that same asset, so it has to come later. Wheel builds the scene objects and
 * activates them, a test calls Spin or MultiSpin, and WaitStill runs frames until the turns are
 * over. The drawer's answers, not the weights, fix where the wheel stops, so a test knows the slot
 * in advance. Balances and the current spin are reached through static members shared by the wheel
 * and the test.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Rewards;
using game.lobby.gacha;
using kolra.meta;
using kolra.meta.gacha;
using kolra.ui.meta.shop;
using kolra.ui.sound;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Gacha;

/// <summary>
/// The lucky wheel over the grant fixture: three slots paying 1, 2 and 3 gems, one spin costing 10 gold, turns of
/// half a second with a fifth of a second between the turns of a multi-spin; its drawer answers the prizes.
/// </summary>
public sealed class SpinWheelTests : IDisposable
{
    private const int kWheel = 3001;

    private readonly GrantData _data = new();
    private readonly UiDriver _ui;

    public SpinWheelTests() => _ui = new UiDriver(_data.Host);

    public void Dispose() => _ui.Dispose();

    private static double Gold => GrantData.Balance(GrantData.Gold);

    private static double Gems => GrantData.Balance(GrantData.Gem);

    private static void Catalogue(bool points = false, string rewards = "[]", params int[] weights) => Catalogue(points, rewards, false, weights);

    /// <summary>The fixture's wheel, its first prize a big one when <paramref name="bigFirst"/>.</summary>
    private static void Catalogue(bool points, string rewards, bool bigFirst, params int[] weights)
    {
        // An empty list means three equal weights. The number of weights is also the number of
        // prizes, and so of the slots that Wheel builds.
        weights = weights.Length == 0 ? [1000, 1000, 1000] : weights;
        // Prize i + 1 pays a fixed i + 1 gems because min equals max: for i = 1 that is prize 2,
        // reward 11, 2 gems. The space between the closing braces matters, since in a raw string
        // with two dollar signs a literal pair of closing braces does not compile.
        var items = string.Join(", ", weights.Select((weight, i) => $$"""
            {"id": {{i + 1}}, "name": "Prize {{i + 1}}", "weight": {{weight}}, "isBigReward": {{(bigFirst && i == 0 ? "true" : "false")}},
             "reward": {"id": {{i + 10}}, "name": "Prize", "currencies": [{"id": {{GrantData.Gem}}, "amount": {"min": {{i + 1}}, "max": {{i + 1}}} }]} }
            """));
        Resources.Override(GatchaAsset.AssetPath, $$"""
            {"spins": [{"id": {{kWheel}}, "name": "Wheel", "cost": {"currencyId": {{GrantData.Gold}}, "value": 10},
                        "pointEnabled": {{(points ? "true" : "false")}}, "pointRewards": {{rewards}}, "items": [{{items}}]}]}
            """);
        // The user's spin is built from the overridden asset, so the override above must already
        // be in place. Any later change to FreeSpin or the points belongs to this object and is
        // lost when Catalogue runs again.
        UserGatcha.Ins.spin = new Spin(GatchaAsset.Ins!.FindSpin(kWheel)!);
    }

    private static UIPrice Price(Component parent, string name)
    {
        var row = UiFactory.Element(parent, name);
        var price = row.SceneObject.AddComponent<UIPrice>();
        price.priceText = UiFactory.Label(row, "", 20, Color.White, name: "Value");
        return price;
    }

    /// <summary>
    /// Builds a wheel by hand from the overridden catalogue. Passing rotator false leaves the
    /// rotator field null, and extraSlots adds slots that have no prize behind them.
    /// </summary>
    private UISpin Wheel(bool rotator = true, UISpinPointProgress? progress = null, int extraSlots = 0, ISpinDrawer? drawer = null)
    {
        var root = UiFactory.Element(_ui.Canvas, "Wheel");
        // The root stays inactive until the last field is set, so the wheel first becomes active
        // with its buttons, prices and drawer already wired.
        root.SceneObject.SetActive(false);
        var wheel = root.SceneObject.AddComponent<UISpin>();
        var turning = UiFactory.Element(root, "Rotator");
        for (var i = 0; i < GatchaAsset.Ins!.spins[0].items.Count + extraSlots; i++)
        {
            var slot = UiFactory.Element(turning, "Slot");
            // Three slots stand at 0, 120 and 240 degrees. Extra slots go on to 360 and 480, which
            // puts them over the first and second slot.
            slot.Transform.LocalRotation = TransformTweens.FromEuler(new(0, 0, i * 120));
            slot.SceneObject.AddComponent<UISpinItem>().spinController = wheel;
        }
        wheel.rotator = rotator ? turning.Transform : null;
        wheel.price = Price(root, "Price");
        wheel.multiSpinPrice = Price(root, "MultiPrice");
        wheel.spinButton = UiFactory.Button(root, "Spin", "Spin", Color.Yellow);
        wheel.multiSpinButton = UiFactory.Button(root, "Multi", "x5", Color.Yellow);
        wheel.multiSpinText = UiFactory.Label(root, "", 20, Color.White);
        wheel.progress = progress;
        wheel.drawer = drawer;
        (wheel.rotateDuration, wheel.delayPerSpin) = (0.5f, 0.2f);
        root.SceneObject.SetActive(true);
        // One frame after activation lets the wheel fill its slots and prices before a test reads
        // them.
        _ui.Frame();
        return wheel;
    }

    /// <summary>Runs frames until the wheel stands still and no multi-spin is left, within a bound of engine time.</summary>
    private void WaitStill(UISpin wheel)
    {
        // The loop stops after 1200 frames at the latest, so a wheel that never stops fails the
        // assertion below instead of hanging the run. The spin button is part of the condition
        // because tests read the buttons straight after this call.
        for (var frame = 0; frame < 60 * 20 && (wheel.spining || wheel.multiSpinCount > 0 || !wheel.spinButton!.SceneObject.ActiveSelf); frame++)
        {
            _ui.Frame();
        }
        Assert.False(wheel.spining);
    }

    /// <summary>
    /// Both cases stop on prize 1 and differ just in its isBigReward flag, so the fanfare can
    /// depend on nothing else here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_wheel_ticks_while_it_turns_and_sounds_its_fanfare_only_when_it_stops_on_a_big_prize(bool big)
    {
        Catalogue(false, "[]", big, 1000, 0, 0);
        // The balance starts without gold, so the free turn is what pays for this spin.
        UserGatcha.Ins.Spin!.FreeSpin = true;
        GatchaButtonLook.Build(_ui.Canvas, default, default).button!.Click();
        // Opening the wheel from the lobby button takes some frames. The pattern also fails on
        // null, so the loop goes on while no wheel exists as well as while one is still inactive.
        for (var frame = 0; frame < 300 && World.FindFirst<UISpin>() is not { IsActiveAndEnabled: true }; frame++)
        {
            _ui.Frame();
        }
        var wheel = World.FindFirst<UISpin>()!;
        (wheel.rotateDuration, wheel.drawer) = (0.5f, new AnsweringSpinDrawer(1));

        wheel.Spin();
        // Read before any frame runs, so the sound has to start within the Spin call itself.
        var ticking = Playing(wheel.spinSfx);
        Assert.True(ticking is { Clip.Length: > 0 }, "the spin sound plays while the wheel turns");
        WaitStill(wheel);

        Assert.Null(Playing(wheel.spinSfx));
        Assert.Equal(big, Playing(wheel.bigWinSfx) is { Clip.Length: > 0 });
    }

    /// <summary>
    /// Gives null when the player has no SoundPlayer component or that component is playing
    /// nothing, which lets one assertion cover silence in either form.
    /// </summary>
    private static SoundHandle? Playing(SoundyPlayer? player) => player!.GetComponent<SoundPlayer>()?.Playing;

    [Fact]
    public void A_free_spin_shows_price_0_hides_the_multi_spin_and_asks_for_the_free_turn_without_touching_the_balance()
    {
        Catalogue();
        UserGatcha.Ins.Spin!.FreeSpin = true;
        var drawer = new AnsweringSpinDrawer(2);
        var wheel = Wheel(drawer: drawer);
        var gold = Gold;

        Assert.Equal((0L, UIPrice.kZeroPriceText), (wheel.price!.PriceConfig!.value, wheel.price.priceText!.text));
        // The displayed price of 0 must not be written into the catalogue: the asset's cost stays
        // 10, and the label can return to it once the free turn is used.
        Assert.Equal(10, GatchaAsset.Ins!.spins[0].cost.value);
        Assert.False(wheel.multiSpinButton!.SceneObject.ActiveSelf);

        wheel.Spin();
        WaitStill(wheel);

        // The drawer is asked for the wheel, the number of turns and whether the turn is free.
        Assert.Equal([(kWheel, 1, true)], drawer.Asked);
        Assert.Equal(gold, Gold);
        Assert.False(UserGatcha.Ins.Spin.FreeSpin);
        Assert.Equal("10", wheel.price.priceText.text);
        Assert.True(wheel.multiSpinButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_spin_asks_the_drawer_turns_onto_the_answered_slot_and_shows_the_balances_only_once_it_stops()
    {
        Catalogue();
        // 25 gold covers one spin at 10 but not the multi-spin at 40.
        UserCurrency.Get(GrantData.Gold)!.AddValue(25);
        var drawer = new AnsweringSpinDrawer(2);
        var wheel = Wheel(drawer: drawer);
        var stopped = new List<UISpinItem>();
        var settledAtStop = new List<int>();
        wheel.onSpinStop += stopped.Add;
        // Records the settle count at the moment the stop event is raised. The expected value 1
        // means that the wheel settles before it tells its listeners.
        wheel.onSpinStop += _ => settledAtStop.Add(drawer.Settled);
        var gems = Gems;

        wheel.Spin();
        // No frame has run since Spin, so these two lines check its immediate effect: the button
        // is hidden and nothing is settled yet.
        Assert.False(wheel.spinButton!.SceneObject.ActiveSelf);
        Assert.Equal(0, drawer.Settled);
        WaitStill(wheel);

        var won = Assert.Single(stopped);
        Assert.Same(wheel.selectedItem, won);
        Assert.Equal(2, won.Config!.id);
        Assert.Equal([(kWheel, 1, false)], drawer.Asked);
        Assert.Equal([1], settledAtStop);
        Assert.Equal(1, drawer.Settled);
        // The test drawer neither charges nor pays, so unchanged balances show that the wheel
        // itself moves no currency.
        Assert.Equal((25d, gems), (Gold, Gems));
        Assert.True(wheel.spinButton.SceneObject.ActiveSelf);
        // Prize 2 starts at 120 degrees, so the rotator must have carried it round to about 0. The
        // wheel may stop off centre by up to anglePadding; the extra half degree absorbs rounding.
        Assert.InRange(MathF.Abs(TransformTweens.ToEuler(won.Transform.Rotation).Z), 0, wheel.anglePadding + 0.5f);
    }

    [Fact]
    public void Tokens_below_the_price_disable_the_spin_and_a_click_does_nothing()
    {
        Catalogue();
        // 30 gold lies between the two prices, 10 for one turn and 40 for five, so the two buttons
        // must differ.
        UserCurrency.Get(GrantData.Gold)!.AddValue(30);
        var drawer = new AnsweringSpinDrawer(1, 1, 1, 1, 1);
        var wheel = Wheel(drawer: drawer);

        Assert.True(wheel.spinButton!.interactable);
        Assert.False(wheel.multiSpinButton!.interactable);
        Assert.Equal("40", wheel.multiSpinPrice!.priceText!.text);

        // Called directly and not through the disabled button, so MultiSpin has to check the
        // balance itself.
        wheel.MultiSpin();

        Assert.Equal((30d, false), (Gold, wheel.spining));
        Assert.Empty(drawer.Asked);
    }

    [Fact]
    public void A_multi_spin_asks_once_and_makes_five_turns_onto_the_answered_prizes_in_order_settling_after_the_last()
    {
        Catalogue();
        UserCurrency.Get(GrantData.Gold)!.AddValue(45);
        var drawer = new AnsweringSpinDrawer(3, 1, 2, 2, 3);
        var wheel = Wheel(drawer: drawer);
        var (starts, stops, multiStarts, multiStops) = (0, new List<UISpinItem>(), 0, 0);
        var settledAtStop = new List<int>();
        wheel.onSpinStart += () => starts++;
        wheel.onSpinStop += stops.Add;
        wheel.onSpinStop += _ => settledAtStop.Add(drawer.Settled);
        wheel.onMultiSpinStart += () => multiStarts++;
        wheel.onMultiSpinStop += () => multiStops++;

        wheel.MultiSpin();
        WaitStill(wheel);

        Assert.Equal([(kWheel, 5, false)], drawer.Asked);
        Assert.Equal((5, 1, 1), (starts, multiStarts, multiStops));
        Assert.Equal([3, 1, 2, 2, 3], stops.Select(item => item.Config!.id));
        // The four earlier stops see nothing settled and the fifth sees 1. Settling therefore
        // falls between the end of the last turn and its stop event.
        Assert.Equal([0, 0, 0, 0, 1], settledAtStop);
        Assert.Equal(45, Gold);
    }

    [Fact]
    public void With_points_each_turn_adds_its_point_when_it_stops_and_the_balances_show_after_the_last_point()
    {
        Catalogue(points: true);
        // Exactly the multi-spin price, so a balance equal to the price has to be enough.
        UserCurrency.Get(GrantData.Gold)!.AddValue(40);
        var drawer = new AnsweringSpinDrawer(1, 2, 3, 1, 2);
        var wheel = Wheel(drawer: drawer);
        var settledAtPoint = new List<int>();
        var pointsAtStop = new List<int>();
        // Records the settle count as each point arrives. All five must read 0, the last included,
        // so settling waits for the final point.
        UserGatcha.Ins.Spin!.onPointUpdated = (_, _) => settledAtPoint.Add(drawer.Settled);
        wheel.onSpinStop += _ => pointsAtStop.Add(UserGatcha.Ins.Spin.Point);

        wheel.MultiSpin();
        WaitStill(wheel);

        Assert.Equal(5, UserGatcha.Ins.Spin.Point);
        // The first stop already sees 1 point, so a turn's point is added before its stop event is
        // raised.
        Assert.Equal([1, 2, 3, 4, 5], pointsAtStop);
        Assert.Equal([0, 0, 0, 0, 0], settledAtPoint);
        Assert.Equal(1, drawer.Settled);
    }

    [Fact]
    public void A_refused_spin_shows_the_buttons_again_keeps_the_free_spin_and_turns_nothing()
    {
        Catalogue();
        UserGatcha.Ins.Spin!.FreeSpin = true;
        var drawer = new AnsweringSpinDrawer { Refuses = true };
        var wheel = Wheel(drawer: drawer);
        var rotation = wheel.rotator!.LocalRotation;
        var stops = 0;
        wheel.onSpinStop += _ => stops++;

        wheel.Spin();
        // The refusal is handled by the end of this frame. WaitStill is not needed, because no
        // turn begins.
        _ui.Frame();

        // The request still carries the free flag, yet FreeSpin stays true below: a free turn is
        // used up by an accepted spin, not by the asking.
        Assert.Equal([(kWheel, 1, true)], drawer.Asked);
        Assert.Equal((true, false, 0), (UserGatcha.Ins.Spin.FreeSpin, wheel.spining, stops));
        Assert.True(wheel.spinButton!.SceneObject.ActiveSelf);
        Assert.Equal(rotation, wheel.rotator.LocalRotation);
    }

    [Fact]
    public void Without_a_rotator_a_spin_takes_neither_the_price_nor_the_free_spin()
    {
        Catalogue();
        UserCurrency.Get(GrantData.Gold)!.AddValue(50);
        var drawer = new AnsweringSpinDrawer(1);
        var wheel = Wheel(rotator: false, drawer: drawer);

        wheel.Spin();
        wheel.MultiSpin();
        // The first two calls could have been paid from the 50 gold; the third has a free turn
        // instead. None may reach the drawer, so the rotator is checked before either means of
        // payment is touched.
        UserGatcha.Ins.Spin!.FreeSpin = true;
        wheel.Spin();

        Assert.Equal((50d, true, false), (Gold, UserGatcha.Ins.Spin.FreeSpin, wheel.spining));
        Assert.Empty(drawer.Asked);
    }

    [Fact]
    public void Spin_points_never_fall_below_0_and_a_point_reward_is_claimed_once()
    {
        Catalogue();
        var spin = UserGatcha.Ins.Spin!;
        var claims = new List<(Spin, int)>();
        UserGatcha.Ins.onPointRewardClaimed = (claimed, point) => claims.Add((claimed, point));
        spin.AddPoint(3);

        // 3 - 5 would be -2; the total stops at 0.
        spin.AddPoint(-5);
        // The points are at 0 here and the first claim still raises its event, so the once-only
        // rule is tested apart from the points needed.
        spin.DoClaim(10);
        spin.DoClaim(10);

        Assert.Equal(0, spin.Point);
        Assert.Equal([(spin, 10)], claims);
        Assert.False(spin.CanClaim(10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Point_rewards_at_10_20_and_20_span_the_bar_to_20_and_at_15_only_the_first_is_claimed_once_through_the_claimer(bool refuses)
    {
        Catalogue(points: true, rewards: $$"""
            [{"point": 10, "reward": {"id": 40, "name": "Ten", "currencies": [{"id": {{GrantData.Gem}}, "amount": {"min": 7, "max": 7} }]} },
             {"point": 20, "reward": {"id": 41, "name": "Twenty"} }, {"point": 20, "reward": {"id": 42, "name": "Twenty too"} }]
            """);
        var bar = UiFactory.Element(_ui.Canvas, "Bar");
        var progress = bar.SceneObject.AddComponent<UISpinPointProgress>();
        progress.rewardContainer = UiFactory.Element(bar, "Marks").At(new(0.5f, 0.5f), default, new(200, 20));
        var template = UiFactory.Element(progress.rewardContainer, "Mark");
        template.SceneObject.AddComponent<UISpinPointReward>().button = UiFactory.Button(template, "Claim", "", Color.Yellow);
        // Claims go through this object, which records each request and either accepts or refuses
        // it.
        progress.claimer = new AnsweringPointClaimer { Refuses = refuses };
        // Points are added before the wheel is built, so the marks are checked in the state they
        // take when first filled.
        UserGatcha.Ins.Spin!.AddPoint(15);
        Wheel(progress: progress);
        var marks = progress.listContainer.UIList;
        var area = progress.rewardContainer.rect;
        var gems = Gems;

        Assert.Equal(20, progress.MaxRequired);
        // A mark sits at its points divided by the largest requirement: 10 / 20 is the middle of
        // the bar, 20 / 20 its right end. Two rewards at the same points share one position.
        Assert.Equal([area.X + area.Width / 2, area.X + area.Width, area.X + area.Width], marks.Select(mark => mark.GetComponent<RectTransform>()!.anchoredPosition.X));
        Assert.Equal([true, false, false], marks.Select(mark => mark.button!.interactable));
        Assert.Equal([true, false, false], marks.Select(mark => mark.unlocked));

        progress.OnRewardClicked(marks[0]);
        progress.OnRewardClicked(marks[0]);
        progress.OnRewardClicked(marks[1]);

        // After an accepted claim the second click on the first mark is dropped, but after a
        // refusal it asks again. The second mark needs 20 with 15 held, so its click never reaches
        // the claimer.
        Assert.Equal(refuses ? [10, 10] : [10], ((AnsweringPointClaimer)progress.claimer).Asked);
        Assert.Equal(gems, Gems);
        Assert.Equal(refuses, marks[0].button!.interactable);
        Assert.Equal(refuses ? [] : [10], UserGatcha.Ins.Spin.claimedPoints);
    }

    [Fact]
    public void Slots_beyond_the_wheels_prizes_are_hidden_and_the_answered_prize_turns_onto_its_own_slot()
    {
        Catalogue();
        UserCurrency.Get(GrantData.Gold)!.AddValue(10);
        var wheel = Wheel(extraSlots: 2, drawer: new AnsweringSpinDrawer(3));
        // Hidden slots are inactive, and the search would leave them out without includeInactive.
        var views = wheel.SceneObject.GetComponentsInChildren<UISpinItem>(includeInactive: true).ToList();

        wheel.Spin();
        WaitStill(wheel);

        Assert.Equal([true, true, true, false, false], views.Select(view => view.SceneObject.ActiveSelf));
        Assert.Equal(views.Take(3), wheel.spinItems);
        Assert.Same(views[2], wheel.selectedItem);
    }
}
