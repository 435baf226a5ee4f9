/*
 * Drives the emoji inventory page against an in-process backend and checks both the client's save
 * data and the stored backend state. The constructor logs a player in and prepares the catalogue
 * and an inactive page; a test then seeds ownership with Own, shows the page with Open, taps cells
 * or slots, and calls Close, which waits for the upload. The equipped row lives in the shared
 * UserSaveData.Ins, so the cells, the slots and the assertions read the same list. Purchases go
 * through EmojiBuyConfirmPopup, whose pending task is waited for before results are checked.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.playerdata;
using game.shop.currencies;
using game.social;
using game.social.emoji;
using Game.Tests.Services;
using game_service;
using game_service.records;
using kolra.boot;
using kolra.userdata.heroes;
using kolra.util;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Emoji;

/// <summary>The emoji inventory page: equipping, the packs, the equipped row's upload and the purchase popup, over loopback.</summary>
[ServicesHost]
public sealed class EmojiInventoryTests : IDisposable
{
    /// <summary>
    /// Service id of the extra SSR entry that the constructor adds for the same expression as id 1.
    /// Tests use it to tell a clash of expressions from a clash of ids.
    /// </summary>
    private const int kVazizSsr = 99;

    private readonly LocalBackend _backend;
    private readonly HeroAccount _player;
    private readonly RectTransform _page;
    private EmojiInventoryEquip? _equip;
    private EmojiInventoryPack[] _packs = [];
    /// <summary>
    /// Counts notices on the equip scope. A silent refusal leaves it unchanged, while a refusal for
    /// a full row still raises it.
    /// </summary>
    private int _equipNotices;

    /// <summary>
    /// Login comes before the account and the catalogue work, because the account wraps the
    /// logged-in backend and the catalogue is read from GameConfig.Ins.
    /// </summary>
    public EmojiInventoryTests()
    {
        _backend = new LocalBackend();
        BootLoader.SelectProfile();
        _backend.Login();
        _player = new HeroAccount(_backend);
        // A second rarity of one expression, as a newer catalogue may hold.
        var catalogue = GameConfig.Ins!.emojisConfig;
        catalogue.Add(new EmojiConfig { DisplayName = "Angry Vaziz SSR", emojiType = EmojiType.Angry_Vaziz, rarity = RarityLevel.SSR,
            characterName = EmojiCharacter.Vaziz, serviceID = kVazizSsr });
        // Runs after the entry is added: the new entry sets no emojiUITemplate of its own, yet
        // Loose instantiates that template for it.
        EmojiTemplates.Complete(catalogue);
        _page = UiFactory.Element(UiFactory.Canvas("Emoji"), "Emoji page").Fill();
        // The page stays inactive until Open has filled it, so showing and hiding it are explicit
        // steps of a test.
        _page.SceneObject.SetActive(false);
        GameBroker.SubscribeAction(EmojiScopes.kEquipScope, _ => _equipNotices++, false);
    }

    private BackendService Service => _backend.Services.Backend;

    private static List<int> Equipped => UserSaveData.Ins.EmojisEquip;

    public void Dispose()
    {
        _player.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Gives client and backend the same starting state, so a later upload can only stem from a
    /// change made in the test. The equipped ids are padded with zeros to the slot count: [1, 9]
    /// becomes [1, 9, 0, 0, 0, 0, 0, 0]. More ids than slots would make the repeat count negative
    /// and throw.
    /// </summary>
    private void Own(int[] owned, int[] equipped)
    {
        UserSaveData.Ins.EmojisOwn = [.. owned];
        UserSaveData.Ins.EmojisEquip = [.. equipped, .. Enumerable.Repeat(0, GameGlobals.EmojiSlotCount - equipped.Length)];
        // The spreads build new lists, so editing the client's row does not alter the backend's
        // copy behind the upload's back.
        Service.Documents.UpdatePlayer<EmojiState>(_player.UserId, state => (state.Owned, state.Equipped) = ([.. owned], [.. UserSaveData.Ins.EmojisEquip]));
    }

    /// <summary>
    /// Fills the page on the first call and reuses the same controls afterwards, so unsent changes
    /// survive a close and reopen. Call Own first, because the cells are built and shown from the
    /// save data; the single step lets the activated page run.
    /// </summary>
    private void Open()
    {
        if (_equip is null)
        {
            (_equip, _packs) = EmojiInventoryLook.Fill(_page);
        }
        _page.SceneObject.SetActive(true);
        _backend.Host.Step();
    }

    /// <summary>
    /// Hiding the page is what triggers the upload; waiting for it makes backend assertions after
    /// this call reliable. Needs an earlier Open, since _equip is null until then.
    /// </summary>
    private void Close()
    {
        _page.SceneObject.SetActive(false);
        _backend.Host.Wait(_equip!.Upload);
    }

    /// <summary>
    /// Searches the packs of the opened page by service id and throws when no cell carries it.
    /// </summary>
    private EmojiItem Cell(int serviceId) => _packs.SelectMany(pack => pack.lsItems).First(cell => cell.config!.serviceID == serviceId);

    /// <summary>
    /// Creates an item outside the page, so the equip rules can be tested without Open. The id must
    /// be in the catalogue and have a template.
    /// </summary>
    private static EmojiInventoryItem Loose(int serviceId)
    {
        var item = World.Instantiate(GameConfig.Ins!.FindEmojiConfig(serviceId)!.emojiUITemplate!).GetComponent<EmojiInventoryItem>()!;
        item.Setup(serviceId);
        return item;
    }

    /// <summary>
    /// Takes the last visible purchase popup and throws if there is none, so finding it also proves
    /// that it opened.
    /// </summary>
    private EmojiBuyConfirmPopup OpenedPopup() =>
        UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<EmojiBuyConfirmPopup>()).Last(shown => shown is not null)!;

    /// <summary>
    /// Steps thirty frames so that a queued message can appear, then reads the last visible
    /// confirmation popup; null means none is shown.
    /// </summary>
    private string? ShownMessage()
    {
        _backend.Host.Step(30);
        return UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<ConfirmationPopup>()).LastOrDefault(shown => shown is not null)
            ?.descriptionText?.text;
    }

    [Fact]
    public void A_full_list_stays_unchanged_but_notifies_and_an_owned_emoji_of_an_equipped_expression_is_refused_silently()
    {
        // All eight slots are taken and id 9 is owned but not equipped, so the tap has nowhere to
        // put it: the row stays the same and one notice is raised.
        Own([1, 2, 3, 4, 5, 6, 7, 8, 9, kVazizSsr], [1, 2, 3, 4, 5, 6, 7, 8]);
        Loose(9).ChangeEmoji();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Equipped);
        Assert.Equal(1, _equipNotices);

        // Here there are free slots, but id 1 already holds the expression of the SSR entry, so
        // the row and the notice count both stay as they were.
        Own([1, 9, kVazizSsr], [1, 9]);
        Loose(kVazizSsr).ChangeEmoji();
        Assert.Equal([1, 9, 0, 0, 0, 0, 0, 0], Equipped);
        Assert.Equal(1, _equipNotices);

        // Removing id 1 frees its expression and moves 9 to the front, after which the SSR entry
        // is appended. These two changes raise the count from 1 to 3.
        Loose(1).ChangeEmoji();
        Loose(kVazizSsr).ChangeEmoji();
        Assert.Equal([9, kVazizSsr, 0, 0, 0, 0, 0, 0], Equipped);
        Assert.Equal(3, _equipNotices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unequipping_the_third_of_five_moves_the_next_two_forward_and_keeps_eight_entries(bool fromItsSlot)
    {
        Own([1, 2, 3, 4, 5], [1, 2, 3, 4, 5]);
        Open();
        // The slot's remove button and a tap on the equipped cell must lead to the same row.
        if (fromItsSlot)
        {
            _equip!.emojiSlot[2].removeBtn!.Click();
        }
        else
        {
            Cell(3).emojiItemSetup!.button!.Click();
        }

        Assert.Equal([1, 2, 4, 5, 0, 0, 0, 0], Equipped);
        Assert.Equal([1, 2, 4, 5, 0, 0, 0, 0], _equip!.emojiSlot.Select(slot => slot.id));
        Assert.False(Cell(3).equipCheck!.ActiveSelf);
        Assert.True(Cell(3).ownCheck!.ActiveSelf);
    }

    [Fact]
    public void A_pack_lists_its_owned_emoji_first_each_group_from_SSR_down()
    {
        Own([1, 7], [1]);
        Open();

        var pack = _packs.Single(shown => shown.emojiCharacter == EmojiCharacter.Vaziz);
        var order = pack.lsItems.Select(cell => cell.config!.serviceID).ToList();
        // Sorted before comparing, because the test fixes only that ids 1 and 7 come first, not
        // their order between themselves.
        Assert.Equal([1, 7], order.Take(2).Order());
        Assert.Equal([kVazizSsr, 6], order.Skip(2).Take(2));
        Assert.Equal(EmojiCharacter.Vaziz.ToString(), pack.emojiPackTitle!.text);
        Assert.Equal((true, true), (Cell(1).ownCheck!.ActiveSelf, Cell(1).equipCheck!.ActiveSelf));
        Assert.Equal((false, false), (Cell(kVazizSsr).ownCheck!.ActiveSelf, Cell(kVazizSsr).equipCheck!.ActiveSelf));
        Assert.True(Cell(kVazizSsr).emojiItemSetup!.lsImg.TrueForAll(shade => shade.ActiveSelf));
        Assert.False(Cell(1).emojiItemSetup!.lsImg.Exists(shade => shade.ActiveSelf));
    }

    [Fact]
    public void Closing_without_a_change_or_after_a_change_and_back_sends_nothing_and_a_change_is_sent_once()
    {
        Own([1, 2, 3], [1, 2]);
        Open();
        Close();
        Open();
        // Equips id 3 and takes it off again, so the row at closing equals the last one sent and
        // no request is made.
        Cell(3).emojiItemSetup!.ChangeEmoji();
        Cell(3).emojiItemSetup!.ChangeEmoji();
        Close();
        Assert.Equal(0, _backend.Calls("emoji/equipped/update"));

        Open();
        Cell(3).emojiItemSetup!.ChangeEmoji();
        Close();
        // A direct call after the upload finds nothing new to send, so the count stays at one.
        _equip!.UpdateNewEquipList();
        Assert.Equal(1, _backend.Calls("emoji/equipped/update"));
        Assert.Equal([1, 2, 3, 0, 0, 0, 0, 0], Service.Documents.Player<EmojiState>(_player.UserId).Equipped);
    }

    /// <summary>A new player, whose emoji the backend starts with, equips and unequips on the page and the change is stored.</summary>
    [Fact]
    public void A_new_players_change_is_accepted_and_stored_and_not_sent_again()
    {
        const int kBigSmileVaziz = 2;
        // Both loads must finish before the starter row is read, as it comes from the backend here
        // and not from Own.
        _backend.Run(GameService.GetUserEmojiOwned);
        _backend.Run(GameService.GetUserEmojiEquiped);
        var starter = Equipped.Where(id => id != 0).ToList();
        Open();

        Cell(kBigSmileVaziz).emojiItemSetup!.button!.Click();
        _equip!.emojiSlot[1].removeBtn!.Click();
        Close();
        Open();
        Close();

        // Id 2 is appended and the second slot is then emptied, so a starter row of [a, b, c] ends
        // as [a, c, 2]. This relies on id 2 being owned but not yet equipped.
        List<int> changed = [starter[0], .. starter.Skip(2), kBigSmileVaziz];
        Assert.Equal([.. changed, .. Enumerable.Repeat(0, GameGlobals.EmojiSlotCount - changed.Count)],
            Service.Documents.Player<EmojiState>(_player.UserId).Equipped);
        Assert.Equal(1, _backend.Calls("emoji/equipped/update"));
    }

    [Fact]
    public void A_failed_upload_is_kept_and_sent_again_at_the_next_close()
    {
        Own([1, 2, 3], [1, 2]);
        Open();
        Cell(3).emojiItemSetup!.ChangeEmoji();
        // Makes the upload of the following Close fail. The second Close has no new edit, so its
        // success shows that the unsent row was remembered.
        Service.Faults.Arm("emoji/equipped/update", BackendFault.Status(500));
        Close();
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], Service.Documents.Player<EmojiState>(_player.UserId).Equipped);

        Open();
        Close();
        Assert.Equal([1, 2, 3, 0, 0, 0, 0, 0], Service.Documents.Player<EmojiState>(_player.UserId).Equipped);
    }

    [Fact]
    public void A_tap_on_an_unowned_emoji_plays_it_and_opens_the_purchase_with_the_two_offers_of_the_highest_currency_codes()
    {
        // The last argument is the currency code. Codes 2 and 1 are the highest, so "zek" and
        // "cgc" fill the two buttons in that order and "gold" with code 0 is left out.
        Service.Documents.UpdateCatalogue<EmojiCatalogue>(catalogue => catalogue.Offers =
        [
            new EmojiOffer("gold", 3, "R", 500, 0),
            new EmojiOffer("zek", 3, "R", 5, 2),
            new EmojiOffer("cgc", 3, "R", 20, 1),
        ]);
        Own([1], [1]);
        Open();

        var item = Cell(3).emojiItemSetup!;
        item.button!.Click();
        // The tap starts an asynchronous action, which has to finish before the popup can be
        // looked up.
        _backend.Host.Wait(Cell(3).Action);

        Assert.True(item.anim!.GetBool(item.playKey));
        Assert.NotNull(item.emojiSound!.Playing);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0], Equipped);
        var popup = OpenedPopup();
        Assert.Equal(("zek", "cgc"), (popup.data1!._id, popup.data2!._id));
        Assert.Equal(("zek", 2, 5), (popup.buttonBuy1!.itemKey, popup.buttonBuy1.currencyType, popup.buttonBuy1.price));
        Assert.Equal("cgc", popup.buttonBuy2!.itemKey);
        Assert.True(popup.buttonBuy2.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Too_little_currency_shows_its_message_only_and_a_currency_purchase_refreshes_the_owned_list_packs_and_balances()
    {
        Service.Documents.UpdateCatalogue<EmojiCatalogue>(catalogue => catalogue.Offers = [new EmojiOffer("cry-vaziz", 3, "R", 300, 0)]);
        Own([1], [1]);
        Open();
        // The balance is set on the backend and in the client. With 250 against a price of 300 the
        // client refuses by itself, hence no buy call below.
        _player.SetBalances((BackendLedger.Igc, 250));
        IGC.SetValue(250);
        var offer = new ShopEmojiData { _id = "cry-vaziz", emojiID = 3, price = 300, currency = 0 };
        var popup = EmojiBuyConfirmPopup.Show(GameConfig.Ins!.FindEmojiConfig(3)!, offer, null);
        _backend.Host.Step(2);
        Assert.False(popup.buttonBuy2!.SceneObject.ActiveSelf);

        popup.buttonBuy1!.OnBuyClicked();
        _backend.Host.Wait(popup.Purchase);
        Assert.Equal(TextHelpers.Translate(GameGlobals.NotEnoughCurrencyKey, false), ShownMessage());
        Assert.Equal(0, _backend.Calls("emoji/items/buy"));

        _player.SetBalances((BackendLedger.Igc, 1000));
        // The client's balance differs from the backend's on purpose: 1000 - 300 gives 700,
        // whereas a local subtraction would show 100. The final 700 therefore proves that the
        // balance was refreshed from the backend.
        IGC.SetValue(400);
        popup.buttonBuy1.OnBuyClicked();
        _backend.Host.Wait(popup.Purchase);

        Assert.Equal([1, 3], UserSaveData.Ins.EmojisOwn);
        Assert.Equal(700, (int)IGC.Value);
        Assert.Equal(700, _player.Balance(BackendLedger.Igc));
        var vaziz = _packs.Single(pack => pack.emojiCharacter == EmojiCharacter.Vaziz).lsItems;
        Assert.Equal([1, 3], vaziz.Take(2).Select(cell => cell.config!.serviceID).Order());
        Assert.True(Cell(3).ownCheck!.ActiveSelf);
        Assert.Equal(TextHelpers.Translate(EmojiBuyConfirmPopup.kDoneTerm, false), ShownMessage());
    }

    [Fact]
    public void A_store_purchase_records_the_offer_of_the_pressed_button()
    {
        var store = new ShopEmojiData { _id = "emoji-love-vavara", emojiID = 13, price = 299, currency = 3, packageID = "emoji_ssr" };
        var gold = new ShopEmojiData { _id = "love-gold", emojiID = 13, price = 900, currency = 0 };
        var popup = EmojiBuyConfirmPopup.Show(GameConfig.Ins!.FindEmojiConfig(13)!, gold, store);
        _backend.Host.Step(2);

        // The store offer is the third argument of Show and so belongs to the second button. Only
        // the pending purchase fields set by the press are checked, so nothing is waited for.
        popup.buttonBuy2!.OnBuyClicked();

        Assert.Equal((PurchaseKind.Emoji, "emoji-love-vavara"), (GameGlobals.PendingPurchaseKind, GameGlobals.PendingEmojiId));
    }
}
