/*
 * Checks that badges, the feature gate, stat labels and the rating picker follow the player data
 * behind them. QuestScreen supplies the canvas and the quest data, and the constructor then
 * overrides the shop, package and definition assets with small JSON documents built from the id
 * constants. Tests build a widget, change user data or click, and check visibility, text or
 * reported values. A badge hides by deactivating its own object, so it has to go on listening
 * while inactive in order to come back.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using kolra;
using kolra.data.definitions;
using kolra.iap;
using kolra.meta.progress;
using kolra.shop;
using kolra.ui.meta.badges;
using kolra.userdata;
using kolra.userdata.stats;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Notification badges, the feature gate, player labels and the rating picker, over the quest screen's data.</summary>
public sealed class BadgeLabelRatingTests : IDisposable
{
    /// <summary>
    /// The ids tie the JSON in the constructor to the lookups in the tests, so both sides change
    /// together.
    /// </summary>
    private const int kShop = 80;
    private const int kFreeItem = 81;
    private const int kPackages = 90;
    private const int kFeature = 60;

    private readonly QuestScreen _screen = new();

    public BadgeLabelRatingTests()
    {
        // In these $$$ strings only triple braces insert a value, so the single and double braces
        // of the JSON stay literal. A price of 0 with a quantity of 1 is what makes this item free
        // and in stock.
        Resources.Override(ShopAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{kShop}}}, "name": "Corner"}],
             "datas": [{"id": {{{kFreeItem}}}, "name": "Gift", "shopId": {{{kShop}}}, "type": "Currency", "contentId": {{{QuestScreen.Gold}}}, "quantity": 1, "price": {"currencyId": {{{QuestScreen.Gold}}}, "value": 0}}]}
            """);
        // Only package 92 is free, with one in stock, so using it up leaves nothing for the
        // group's badge to show.
        Resources.Override(IAPPackageAsset.AssetPath, $$$"""
            {"groups": [{"id": {{{kPackages}}}, "name": "Starter"}],
             "datas": [{"id": 91, "name": "Paid", "groupId": {{{kPackages}}}}, {"id": 92, "name": "Gift", "groupId": {{{kPackages}}}, "free": true, "quantity": 1}]}
            """);
        Resources.Override(GameDefinitionAsset.AssetPath, $$$"""
            {"features": [{"id": {{{kFeature}}}, "name": "Arena", "locked": true, "description": "Win five matches"}],
             "currencies": [{"id": {{{QuestScreen.Gold}}}, "name": "IGC"}]}
            """);
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Kind and target are set straight after the component is added and before the first frame, so
    /// the state the tests read already reflects them.
    /// </summary>
    private UINotify Badge(NotifyType kind, Action<UINotify> configure)
    {
        var badge = UiFactory.Element(_screen.Ui.Canvas, "Badge").SceneObject.AddComponent<UINotify>();
        badge.notify = kind;
        configure(badge);
        _screen.Ui.Frame();
        return badge;
    }

    [Fact]
    public void A_group_whose_only_reward_is_a_reached_threshold_shows_its_badge_until_that_threshold_is_claimed()
    {
        var group = QuestScreen.TheGroup;
        // 25 points reach the threshold of 20 and no quest is ready to claim yet, so this
        // threshold alone keeps the badge up.
        group.point = 25;
        var badge = Badge(NotifyType.Quest, static badge => badge.questGroupId = QuestScreen.Group);
        Assert.True(badge.SceneObject.ActiveSelf);

        group.DoClaim(20);
        Assert.False(badge.SceneObject.ActiveSelf);

        // Ten steps of progress make a quest claimable, and the Notify that follows brings the
        // hidden badge back, which needs its subscription to outlive the deactivation.
        QuestScreen.Progress(QuestScreen.Plain, 10);
        QuestScreen.TheGroup.Notify();
        Assert.True(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shop_badge_shows_a_free_item_in_stock_and_hides_once_it_runs_out_and_a_destroyed_badge_follows_nothing()
    {
        var badge = Badge(NotifyType.Shop, static badge => badge.shopId = kShop);
        Assert.True(badge.SceneObject.ActiveSelf);

        UserShop.Find(kShop)!.FindShopItem(kFreeItem)!.AddQuantity(-1);
        Assert.False(badge.SceneObject.ActiveSelf);

        // The item returns to stock after the badge is destroyed. A subscription that was still
        // alive would switch the object on again.
        World.Destroy(badge.SceneObject);
        _screen.Ui.Frame();
        UserShop.Find(kShop)!.FindShopItem(kFreeItem)!.AddQuantity(1);
        Assert.False(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Package_and_season_pass_badges_show_a_free_package_and_a_waiting_claim()
    {
        var packages = Badge(NotifyType.IAP, static badge => badge.iapGroupId = new IAPGroupId(kPackages));
        var pass = Badge(NotifyType.BattlePass, static _ => { });
        Assert.Equal((true, false), (packages.SceneObject.ActiveSelf, pass.SceneObject.ActiveSelf));

        // Writing to premiumClaims or quantity is a plain data change, so each is followed by a
        // Notify; the store's takes the package group id as text.
        UserArena.Ins.premiumClaims.Add(3);
        UserArena.Ins.Notify();
        UserStore.Ins.Find(92)!.quantity = 0;
        UserStore.Ins.Notify(kPackages.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal((false, true), (packages.SceneObject.ActiveSelf, pass.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_locked_feature_hides_its_node_only_when_asked_and_unlocking_shows_it_with_its_description(bool hideOnLocked, bool shownLocked)
    {
        var root = UiFactory.Element(_screen.Ui.Canvas, "Arena");
        // The gate's object is inactive until its feature, node and label are assigned, so its
        // first refresh finds all of them.
        root.SceneObject.SetActive(false);
        var gate = root.SceneObject.AddComponent<UIFeatureInfo>();
        (gate.featureId, gate.hideOnLocked) = (new FeatureId(kFeature), hideOnLocked);
        gate.uiNode = UiFactory.Element(root, "Button").SceneObject;
        gate.lockDescriptionText = UiFactory.Label(root, "", 20, Color.White);
        root.SceneObject.SetActive(true);
        Assert.Equal((shownLocked, "Win five matches"), (gate.uiNode.ActiveSelf, gate.lockDescriptionText.text));

        // The text is cleared so that the last assertion proves unlocking writes the description
        // again, and does not just leave the old one standing.
        gate.lockDescriptionText.text = "";
        UserData.Ins.FindFeature(kFeature)!.Unlock();

        Assert.Equal((true, "Win five matches"), (gate.uiNode.ActiveSelf, gate.lockDescriptionText.text));
    }

    [Theory]
    [InlineData("", "", "12")]
    [InlineData("Medals: ", " won", "Medals: 12 won")]
    public void A_stat_label_shows_the_value_between_its_prefix_and_suffix(string prefix, string suffix, string shown)
    {
        var row = UiFactory.Element(_screen.Ui.Canvas, "Medals");
        row.SceneObject.SetActive(false);
        var label = row.SceneObject.AddComponent<UIUserStat>();
        (label.stat, label.prefix, label.suffix) = (new UserStatId(QuestScreen.Medals), prefix, suffix);
        label.target = UiFactory.Label(row, "", 20, Color.White);
        row.SceneObject.SetActive(true);

        // The stat is set after the label has become active, so the expected text can only come
        // from the label following the change.
        UserData.SetStat(QuestScreen.Medals, 12);

        Assert.Equal(shown, label.target.text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_rating_above_the_store_threshold_opens_the_store_and_every_rating_is_reported(int stars, bool store)
    {
        var opened = new List<string>();
        // The handler collects the addresses in a list, so the test can tell that the store was
        // opened without starting a browser.
        UrlOpener.Handler = opened.Add;
        var root = UiFactory.Element(_screen.Ui.Canvas, "Rating");
        var rating = root.SceneObject.AddComponent<UIRating>();
        rating.stars = Enumerable.Range(1, 5).Select(value =>
        {
            var button = UiFactory.Button(root, "Star " + value, "*", Color.White);
            var star = button.SceneObject.AddComponent<UIRatingStar>();
            (star.star, star.starNode) = (value, UiFactory.Element(button, "Lit").SceneObject);
            return star;
        }).ToArray();
        rating.ratingButton = UiFactory.Button(root, "Rate", "Rate", Color.White);
        var rated = new List<int>();
        rating.onRated = rated.Add;
        _screen.Ui.Frame();
        // Four stars are lit before any click, so in the case of 4 the click keeps the rating and
        // in the case of 5 it raises it.
        Assert.Equal([true, true, true, true, false], rating.stars.Select(static star => star.starNode!.ActiveSelf));

        // Stars count from 1 and the array from 0. The click only selects; the rating button then
        // reports it, and of the two cases 5 opens the store while 4 does not.
        rating.stars[stars - 1].GetComponent<Button>()!.Click();
        rating.ratingButton.Click();

        Assert.Equal([stars], rated);
        Assert.Equal(store, opened.Count == 1);
        Assert.Equal(stars == 5, rating.stars[4].starNode!.ActiveSelf);
    }
}
