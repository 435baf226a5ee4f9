/*
 * Checks buying lucky boxes from the click to the stored result. Catalogue replaces the game's box
 * data and the user's boxes, Screen builds a controller with its views, and an AnsweringBoxOpener
 * stands in for whoever decides the prizes. A click passes from the view to the controller, which
 * asks the opener and records the answer in LuckyBoxes. Catalogue has to run before Screen,
 * because the controller shows the user's current boxes. The last test covers the lobby button
 * that chooses between wheel and boxes.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Rewards;
using kolra.meta;
using kolra.meta.gacha;
using kolra.ui.meta.rewards;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;
using kolra.userdata.items;

namespace Game.Tests.Gacha;

/// <summary>
/// The lucky boxes over the grant fixture: nine boxes of weight 1000 whose prize i pays i gems, a box costing 10
/// gold, under a screen whose boxes are pressed through their buttons and whose opener answers the prizes.
/// </summary>
public sealed class LuckyBoxesTests : IDisposable
{
    /// <summary>
    /// Links the catalogue entry, its lookup and the set id expected in the opener's requests.
    /// </summary>
    private const int kBoxes = 3501;

    private readonly GrantData _data = new();
    private readonly UiDriver _ui;

    /// <summary>
    /// The driver shares the fixture's host, so frames and balances belong to one world. An
    /// instance field initialiser cannot read _data, hence the constructor.
    /// </summary>
    public LuckyBoxesTests() => _ui = new UiDriver(_data.Host);

    public void Dispose() => _ui.Dispose();

    private static double Gold => GrantData.Balance(GrantData.Gold);

    private static double Gems => GrantData.Balance(GrantData.Gem);

    private static LuckyBoxes Catalogue()
    {
        // With two dollar signs, double braces insert values and single braces stay JSON. Equal
        // min and max make each amount certain, so prize 4 pays exactly 4 gems.
        var boxes = string.Join(", ", Enumerable.Range(1, LuckyBoxesDetail.kBoxCount).Select(i => $$"""
            {"id": {{i}}, "name": "Box {{i}}",
             "reward": {"id": {{i + 10}}, "name": "Prize", "currencies": [{"id": {{GrantData.Gem}}, "amount": {"min": {{i}}, "max": {{i}}} }]} }
            """));
        Resources.Override(GatchaAsset.AssetPath, $$"""
            {"luckyBoxes": [{"id": {{kBoxes}}, "name": "Boxes", "cost": {"currencyId": {{GrantData.Gold}}, "value": 10}, "boxes": [{{boxes}}]}]}
            """);
        // The override has to be in place first, because the lookup reads the catalogue. The new
        // LuckyBoxes becomes the user's state and is also returned, so the tests inspect the same
        // object as the screen.
        return UserGatcha.Ins.luckyBoxes = new LuckyBoxes(GatchaAsset.Ins!.FindNineBoxes(kBoxes)!);
    }

    [Fact]
    public void A_set_that_names_no_prizes_has_nine_plain_ones_and_a_set_that_names_its_prizes_has_only_those()
    {
        Catalogue();
        Assert.Equal(Enumerable.Range(1, LuckyBoxesDetail.kBoxCount).Select(i => "Box " + i), GatchaAsset.Ins!.FindNineBoxes(kBoxes)!.boxes.Select(box => box.name));

        Resources.Override(GatchaAsset.AssetPath, $$"""{"luckyBoxes": [{"id": {{kBoxes}}, "name": "Boxes"}]}""");
        // Catalogue has already caused the first data to be read, so the asset must be reloaded to
        // see the second override.
        GatchaAsset.Reload();
        var plain = GatchaAsset.Ins!.FindNineBoxes(kBoxes)!;
        Assert.Equal(Enumerable.Range(1, LuckyBoxesDetail.kBoxCount).Select(i => "Prize " + i), plain.boxes.Select(box => box.name));
        // A set that names no cost gets currency -1 and a value of 10, next to its nine generated
        // prizes.
        Assert.Equal((-1, 10L), (plain.cost.currencyId, plain.cost.value));
    }

    private UILuckyBoxesController Screen(ILuckyBoxOpener? opener = null)
    {
        var root = UiFactory.Element(_ui.Canvas, "Boxes");
        // Stays inactive until container, template, price and opener are wired, so the controller
        // does not start half built. The single Box under Grid is the pattern for the nine views
        // the tests find in UIList.
        root.SceneObject.SetActive(false);
        var controller = root.SceneObject.AddComponent<UILuckyBoxesController>();
        controller.boxContainer = UiFactory.Element(root, "Grid").Transform;
        var template = UiFactory.Element(controller.boxContainer.SceneObject, "Box");
        var box = template.SceneObject.AddComponent<UILuckyBox>();
        box.openButton = UiFactory.Button(template, "Open", "?", Color.Yellow);
        box.closeNode = UiFactory.Element(template, "Closed").SceneObject;
        box.openedNode = UiFactory.Element(template, "Opened").SceneObject;
        box.reward = box.openedNode.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Element(box.openedNode, "Entry").SceneObject.AddComponent<UIReward>();
        entry.amountText = UiFactory.Label(entry, "", 20, Color.White);
        var price = UiFactory.Element(root, "Price").SceneObject.AddComponent<UIPrice>();
        price.priceText = UiFactory.Label(price, "", 20, Color.White);
        controller.price = price;
        controller.opener = opener;
        root.SceneObject.SetActive(true);
        // One frame lets the screen settle before a test touches its views.
        _ui.Frame();
        return controller;
    }

    /// <summary>The shown amount of each opened box, in box order; none for a closed box.</summary>
    private static IEnumerable<string?> Shown(UILuckyBoxesController screen) =>
        screen.listContainer.UIList.Select(view => view.openedNode!.ActiveSelf ? view.reward!.GetComponentInChildren<UIReward>()!.amountText!.text : null);

    /// <summary>
    /// Answers the prizes in reverse, so that a mix-up of a box's position with its prize id shows.
    /// </summary>
    [Fact]
    public void Nine_boxes_open_once_each_on_the_answered_prizes_and_settle_each_without_a_grant_of_their_own()
    {
        var boxes = Catalogue();
        UserCurrency.Get(GrantData.Gold)!.AddValue(95);
        var opener = new AnsweringBoxOpener(9, 8, 7, 6, 5, 4, 3, 2, 1);
        var screen = Screen(opener);
        var told = new List<LuckyBox>();
        // Set after the screen is built and before the first click, so all nine openings are
        // heard.
        boxes.onBoxOpened = told.Add;

        foreach (var view in screen.listContainer.UIList)
        {
            view.openButton!.Click();
        }

        // The second value is the number of boxes already open, so it runs from 0 to 8 over the
        // nine clicks.
        Assert.Equal(Enumerable.Range(0, 9).Select(opened => (kBoxes, opened)), opener.Asked);
        // Holds prize ids in the order of opening, not the positions of the boxes.
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1], boxes.openedBoxIds);
        Assert.Equal(boxes.boxes, told);
        Assert.Equal(9, opener.Settled);
        // Nine boxes would cost 90 of the 95 gold, yet neither balance moves. The screen leaves
        // payment and prize to the draw's settle callback, which this opener merely counts.
        Assert.Equal((95d, 0d), (Gold, Gems));
        // Prize i pays i gems, so the id of an opened box is also the amount it has to show.
        Assert.Equal(boxes.boxes.Select(box => box.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)), Shown(screen));
        Assert.All(screen.listContainer.UIList, view => Assert.False(view.openButton!.interactable || view.closeNode!.ActiveSelf));
        Assert.True(UserGatcha.Ins.dirty);
    }

    [Fact]
    public void With_less_than_the_price_a_box_stays_closed_and_nothing_is_asked_for()
    {
        var boxes = Catalogue();
        // One gold short of the price of 10. The balance is checked before the opener is asked, so
        // the request list stays empty.
        UserCurrency.Get(GrantData.Gold)!.AddValue(9);
        var opener = new AnsweringBoxOpener(1);
        var screen = Screen(opener);
        var view = screen.listContainer.UIList[4];

        view.openButton!.Click();

        Assert.Empty(opener.Asked);
        Assert.Empty(boxes.openedBoxIds);
        Assert.Equal((false, true, true), (view.LuckyBox!.Opened, view.closeNode!.ActiveSelf, view.openButton.interactable));
        Assert.Equal(Enumerable.Repeat<string?>(null, 9), Shown(screen));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_refused_box_or_one_answered_with_a_revealed_prize_stays_closed(bool refused, int settled)
    {
        var boxes = Catalogue();
        // The first box is opened in advance on the prize at index 4, whose id is 5, the same one
        // the opener will answer.
        boxes.SetBoxOpened(boxes.boxes[0], boxes.Detail!.boxes[4]);
        UserCurrency.Get(GrantData.Gold)!.AddValue(10);
        var opener = new AnsweringBoxOpener(5) { Refuses = refused };
        var screen = Screen(opener);
        var view = screen.listContainer.UIList[3];

        view.openButton!.Click();

        Assert.Equal([(kBoxes, 1)], opener.Asked);
        Assert.Equal([5], boxes.openedBoxIds);
        // A refusal brings no draw, so there is nothing to settle. A repeated prize does bring
        // one: it is settled once, but the box stays closed and can be pressed again.
        Assert.Equal((false, true, settled), (view.LuckyBox!.Opened, view.openButton.interactable, opener.Settled));
    }

    [Fact]
    public void An_opened_box_cannot_be_opened_again_and_keeps_its_prize_on_a_new_screen()
    {
        var boxes = Catalogue();
        // Enough for three boxes, so a lack of gold cannot be what stops the second opening.
        UserCurrency.Get(GrantData.Gold)!.AddValue(30);
        var opener = new AnsweringBoxOpener(3, 4);
        var screen = Screen(opener);
        var view = screen.listContainer.UIList[2];
        view.openButton!.Click();

        // Calls the handler directly, past the disabled button, to show that the handler itself
        // turns an opened box away.
        screen.OnBoxClicked(view);
        World.Destroy(screen.SceneObject);
        _ui.Frame();
        // A second screen over the same LuckyBoxes: the prize must come from the stored state, as
        // the first screen's views are gone.
        var again = Screen(opener);

        Assert.Single(opener.Asked);
        Assert.Equal([3], boxes.openedBoxIds);
        Assert.Equal("3", Shown(again).ElementAt(2));
        Assert.False(again.listContainer.UIList[2].openButton!.interactable);
        Assert.True(again.listContainer.UIList[3].openButton!.interactable);
    }

    /// <summary>
    /// With both a wheel and boxes, both marks are shown but the click goes to the wheel. The boxes
    /// get the click when there is no wheel.
    /// </summary>
    [Theory]
    [InlineData(true, true, "spin")]
    [InlineData(true, false, "spin")]
    [InlineData(false, true, "boxes")]
    public void The_gacha_button_marks_what_the_player_has_and_opens_the_wheel_while_there_is_one(bool spin, bool boxes, string opened)
    {
        Resources.Override(GatchaAsset.AssetPath, """
            {"spins": [{"id": 1, "name": "Wheel"}], "luckyBoxes": [{"id": 2, "name": "Boxes"}]}
            """);
        var gatcha = UserGatcha.Ins;
        // Set before the button is activated below, so it starts from the state under test.
        gatcha.spin = spin ? new Spin(GatchaAsset.Ins!.FindSpin(1)!) : null;
        gatcha.luckyBoxes = boxes ? new LuckyBoxes(GatchaAsset.Ins!.FindNineBoxes(2)!) : null;
        var root = UiFactory.Element(_ui.Canvas, "Gacha");
        root.SceneObject.SetActive(false);
        var button = root.SceneObject.AddComponent<UIGatchaButton>();
        button.button = root.SceneObject.AddComponent<Button>();
        (button.spinNode, button.luckyBoxesNode) = (UiFactory.Element(root, "Spin").SceneObject, UiFactory.Element(root, "Boxes").SceneObject);
        var clicks = new List<string>();
        (button.onSpinClick, button.onLuckyBoxClick) = (() => clicks.Add("spin"), () => clicks.Add("boxes"));
        root.SceneObject.SetActive(true);

        button.button.Click();

        Assert.Equal((spin, boxes), (button.spinNode.ActiveSelf, button.luckyBoxesNode.ActiveSelf));
        // Comparing the whole list also shows that one click calls one callback, not both.
        Assert.Equal([opened], clicks);
    }
}
