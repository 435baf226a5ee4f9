/*
 * Checks the game's emoji calls by running them through `GameService` against a local backend and
 * comparing three things: the typed answer, the client's saved slots and the backend's stored
 * state. Each case gets its own backend and signed-in player, so state set through
 * `Service.Documents` stays within that case. Refusals follow one pattern: snapshot the player,
 * make the bad calls, snapshot again and compare. Direct posts through `_player` are used where
 * the HTTP status matters, because the typed calls report the refusals here as `REQUEST_ERROR`
 * alone.
 */
using System.Net;
using Backend.Contract;
using Backend.Contract.Records;
using game.core;
using game.playerdata;
using game.social;
using game_service;
using game_service.records;
using kolra.userdata.heroes;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>The equipped emoji slots, the emoji buys and the level reward check against the backend over loopback.</summary>
[ServicesHost]
public sealed class EmojiCallTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the backend already exists when the
    /// constructor logs in.
    /// </summary>
    private readonly LocalBackend _backend = new();
    private readonly HeroAccount _player;

    public EmojiCallTests()
    {
        // The login comes before the account is built on the same backend, since the cases below
        // address stored state by the player's user id.
        _backend.Login();
        _player = new HeroAccount(_backend);
    }

    private BackendService Service => _backend.Services.Backend;

    public void Dispose()
    {
        // Released in reverse order of creation: the account was built on the backend, so it goes
        // first.
        _player.Dispose();
        _backend.Dispose();
    }

    /// <summary>An empty server list stands for the rarity-B defaults; any other list, zeros included, is the server's.</summary>
    [Theory]
    [InlineData(new[] { 4, 9, 13 }, new[] { 4, 9, 13, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new int[0], null)]
    public void The_equipped_slots_are_eight_from_the_servers_list_or_the_rarity_b_defaults(int[] equipped, int[]? slots)
    {
        // The spread copies the case's array into a new list, so the stored state never shares the
        // array that the assertions compare with.
        Service.Documents.UpdatePlayer<EmojiState>(_player.UserId, state => state.Equipped = [.. equipped]);
        // Padding with eight zeros before cutting to eight gives exactly eight slots for any
        // number of rarity-B emoji: three ids would become those three and five zeros.
        var defaults = GameConfig.Ins!.emojisConfig.Where(emoji => emoji.rarity == RarityLevel.B).Select(emoji => emoji.serviceID)
            .Concat(Enumerable.Repeat(0, 8)).Take(8).ToArray();
        // Keeps the slot collection as it was before the call, so that the `Assert.Same` below can
        // show the call refills it in place. Code holding the old reference then sees the new
        // slots.
        var saved = UserSaveData.Ins.EmojisEquip;

        _backend.Run(GameService.GetUserEmojiEquiped);

        // A null `slots` marks the case that expects the defaults. Three ids are filled up with
        // five zeros, ten are cut to the first eight, and two zeros stay zeros instead of turning
        // into defaults.
        Assert.Equal(slots ?? defaults, UserSaveData.Ins.EmojisEquip);
        Assert.Same(saved, UserSaveData.Ins.EmojisEquip);
        // The raw server list is kept beside the slots without padding or cutting, so the ten-id
        // case still has ten entries here.
        Assert.Equal(equipped, GameService.EmojiDataEquiped);
    }

    /// <summary>
    /// A new account reads its starter emoji: owned and equipped lists that agree (every equipped emoji owned, one of
    /// each expression, at most eight) and are what the game shows a new player, the Vaziz pack owned and the rarity-B
    /// defaults equipped.
    /// </summary>
    [Fact]
    public void A_new_account_reads_owned_and_equipped_starter_emoji_that_agree_with_the_games_new_player_defaults()
    {
        var config = GameConfig.Ins!;
        // Left unpadded, unlike the slots, because the server's equipped list is expected to hold
        // just the ids. The zeros are added only in the last assertion.
        var defaults = config.emojisConfig.Where(emoji => emoji.rarity == RarityLevel.B).Select(emoji => emoji.serviceID)
            .Take(GameGlobals.EmojiSlotCount).ToList();
        var vaziz = config.FindAllEmojiConfig(EmojiCharacter.Vaziz).Select(emoji => emoji.serviceID);

        var owned = _backend.Run(GameService.GetUserEmojiOwned).data!.Select(emoji => (emoji.emojiID, emoji.ingameStatus)).ToList();
        var equipped = _backend.Run(GameService.GetUserEmojiEquiped).data!;

        // Without this check, empty defaults would let the equipped comparisons below pass on two
        // empty lists.
        Assert.NotEmpty(defaults);
        Assert.Equal(defaults, equipped);
        // As many distinct expressions as emoji means that no two equipped ones share an
        // expression.
        Assert.Equal(defaults.Count, equipped.Select(id => config.FindEmojiConfig(id)!.emojiType).Distinct().Count());
        // `Union` counts an emoji once even if it is both in the Vaziz pack and a default. Both
        // sides are sorted because the order of the owned list is not under test, while a
        // duplicate in it would still fail.
        Assert.Equal(vaziz.Union(defaults).Order(), owned.Select(emoji => emoji.emojiID).Order());
        // Status 1 marks an owned emoji as equipped; those entries must appear in the same order
        // as the defaults.
        Assert.Equal(defaults, owned.Where(emoji => emoji.ingameStatus == 1).Select(emoji => emoji.emojiID));
        Assert.Equal([.. defaults, .. Enumerable.Repeat(0, GameGlobals.EmojiSlotCount - defaults.Count)], UserSaveData.Ins.EmojisEquip);
    }

    [Fact]
    public void An_equipped_answer_that_is_not_a_success_or_fails_keeps_the_saved_slots()
    {
        UserSaveData.Ins.EmojisEquip = [1, 2, 0, 0, 0, 0, 0, 0];

        // HTTP 200 with code 500 in the body is readable but no success. The empty list must not
        // be taken for a successful empty answer, which would write the rarity-B defaults over the
        // slots.
        Service.Faults.Arm("emoji/equipped", BackendFault.Body(200, """{"code":500,"data":[]}"""));
        _backend.Run(GameService.GetUserEmojiEquiped);
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], UserSaveData.Ins.EmojisEquip);
        Assert.Empty(GameService.EmojiDataEquiped!);

        // With a failing HTTP status there is no list to keep, so the raw data becomes null, where
        // the previous answer left it empty.
        Service.Faults.Arm("emoji/equipped", BackendFault.Status(500));
        _backend.Run(GameService.GetUserEmojiEquiped);
        Assert.Null(GameService.EmojiDataEquiped);
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], UserSaveData.Ins.EmojisEquip);
    }

    [Fact]
    public void The_slot_update_sends_both_lists_as_joined_ids()
    {
        var (_, echo) = EchoedCall.Run(_backend, () => GameService.UpdateUserEmojiEquiped([1, 2, 0], [1, 3, 0]));

        // The zeros for empty slots are sent too, so each id keeps its position in the joined
        // text.
        Assert.Equal([["lsEmojiCurrent", "1,2,0"], ["lsEmojiUpdate", "1,3,0"]], echo.form);
    }

    [Fact]
    public void The_slots_take_only_owned_emoji_or_0_at_most_eight_against_the_servers_current_list()
    {
        Service.Documents.UpdatePlayer<EmojiState>(_player.UserId, state => state.Owned = [2, 9]);

        var first = Update([], [2, 0, 9]);
        // Taken after the accepted update, so that the comparison covers the refused calls alone.
        var before = _player.Snapshot();
        // Each call breaks one rule: the first names an empty current list although [2, 0, 9] is
        // stored, the second equips 5, which is not owned, and the third has nine entries.
        var refused = new[]
        {
            Update([], [9]),
            Update([2, 0, 9], [2, 5]),
            Update([2, 0, 9], [2, 9, 0, 0, 0, 0, 0, 0, 0]),
        };
        var unchanged = _player.Snapshot();
        // The stored list is [2, 0, 9], so this succeeds only because trailing zeros are ignored
        // when the current lists are compared.
        var second = Update([2, 0, 9, 0, 0], [0, 9]);

        Assert.Equal(ResponseCode.SUCCESS, first.code);
        Assert.All(refused, result => Assert.Equal(ResponseCode.REQUEST_ERROR, result.code));
        Assert.Equal(before, unchanged);
        Assert.Equal(ResponseCode.SUCCESS, second.code);
        Assert.Equal([0, 9], Service.Documents.Player<EmojiState>(_player.UserId).Equipped);
        // A current list that no longer matches is a conflict (409), while an id that is not a
        // number is a bad request (400).
        Assert.Equal(HttpStatusCode.Conflict, _player.Post("emoji/equipped/update", null, ("lsEmojiCurrent", ""), ("lsEmojiUpdate", "9")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, _player.Post("emoji/equipped/update", null, ("lsEmojiCurrent", "0,9"), ("lsEmojiUpdate", "x")).Status);
    }

    /// <summary>An equipped list of an unowned emoji, of two emoji of one expression or of nine entries is refused with 400 and stores nothing.</summary>
    [Theory]
    [InlineData("2,5")]
    [InlineData("2,9,2")]
    [InlineData("2,99")]
    [InlineData("2,9,0,0,0,0,0,0,0")]
    public void The_equipped_list_takes_owned_emoji_one_of_each_expression_at_most_eight(string update)
    {
        // Emoji 2 and 99 share expression 1, so "2,99" breaks the one-per-expression rule although
        // both are owned. "2,9,2" breaks it by repeating 2.
        Service.Documents.UpdateCatalogue<EmojiCatalogue>(catalogue => catalogue.Kinds = [new EmojiKind(2, 1), new EmojiKind(9, 8), new EmojiKind(99, 1)]);
        // The stored equipped list matches the current list posted below, so a refusal can only
        // come from the update list.
        Service.Documents.UpdatePlayer<EmojiState>(_player.UserId, state => (state.Owned, state.Equipped) = ([2, 9, 99], [2]));
        var before = _player.Snapshot();

        var (status, _) = _player.Post("emoji/equipped/update", null, ("lsEmojiCurrent", "2"), ("lsEmojiUpdate", update));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(before, _player.Snapshot());
        Assert.Equal([2], Service.Documents.Player<EmojiState>(_player.UserId).Equipped);
    }

    /// <summary>A starter emoji is owned from the start: listed as bought and refused like any owned one.</summary>
    [Fact]
    public void An_emoji_is_bought_once_at_the_catalogue_price_and_an_owned_unaffordable_or_store_paid_one_is_refused()
    {
        // The amounts make both prices visible: emoji 10 takes 250 gold (450 to 200), and the
        // later shop entry takes 30 CGC (40 to 10).
        _player.SetBalances((BackendLedger.Igc, 450), (BackendLedger.Cgc, 40), (BackendLedger.Zek, 5));

        var bought = _backend.Run(() => GameService.BuyEmoji(10, "IGC"));
        var before = _player.Snapshot();
        // Among these, 10 was just bought and is refused in either currency, 2 is a starter, and
        // 13 and its entry "emoji-love-vavara" are paid through the store.
        var refused = new[]
        {
            _backend.Run(() => GameService.BuyEmoji(10, "IGC")).code,
            _backend.Run(() => GameService.BuyEmoji(2, "IGC")).code,
            _backend.Run(() => GameService.BuyEmoji(9, "IGC")).code,
            _backend.Run(() => GameService.BuyEmoji(13, "IAP")).code,
            _backend.Run(() => GameService.BuyEmoji(10, "eZEK")).code,
            _backend.Run(() => GameService.BuyEmojiShop("emoji-love-vavara")).code,
            _backend.Run(() => GameService.BuyEmojiShop("emoji-nbone-leah")).code,
        };
        var unchanged = _player.Snapshot();
        var entry = _backend.Run(() => GameService.BuyEmojiShop("emoji-ahihi-leah"));
        // Read after both purchases, so that the list shows 10 and 16 as owned.
        var shop = _backend.Run(GameService.GetShopEmojiData);

        // The answer's `price` carries the balances left after the purchase, not what was charged.
        Assert.Equal((ResponseCode.SUCCESS, 200, 40, 5), (bought.code, bought.price.igc, bought.price.cgc, bought.price.zek));
        Assert.Equal([ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR,
            ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR, ResponseCode.REQUEST_ERROR], refused);
        Assert.Equal(before, unchanged);
        Assert.Equal(ResponseCode.SUCCESS, entry.code);
        Assert.Equal((200, 10), (_player.Balance(BackendLedger.Igc), _player.Balance(BackendLedger.Cgc)));
        // Holds the two purchases only; the starter emoji are not counted as gained.
        Assert.Equal([10, 16], _player.GainedEmoji());
        Assert.Same(shop.data, GameService.EmojisShop);
        // Status 1 marks owned emoji and 0 the unbought 13. The order is that of the shop's list,
        // which is not sorted by id.
        Assert.Equal([(2, "IGC", 1), (10, "IGC", 1), (16, "eCGC", 1), (13, "IAP", 0)],
            shop.data!.Where(item => item.emojiID is 2 or 10 or 13 or 16).Select(item => (item.emojiID, item.typePayment, item.mkstatus)));
    }

    [Fact]
    public void The_sale_entries_of_an_emoji_name_their_store_package()
    {
        // The echo shows what the request carries but gives no real answer, so the same call is
        // made again for the entries.
        var (_, echo) = EchoedCall.Run(_backend, () => GameService.GetItemEmojiShop(13));
        var entries = _backend.Run(() => GameService.GetItemEmojiShop(13));

        Assert.Equal([["emojiID", "13"]], echo.query);
        Assert.Equal([("emoji-love-vavara", "emoji_ssr", "SSR", 3)],
            entries.data.Select(entry => (entry._id, entry.packageID, entry.rarity, entry.currency)));
    }

    [Fact]
    public void A_level_reward_emoji_answers_1_with_its_gold_once_owned()
    {
        var notOwned = _backend.Run(() => GameService.ValidationEmojiReward(105, "5"));
        // Owning emoji 17 is the sole change between the first two calls, so it alone turns the
        // answer from 0 to 1.
        Service.Documents.UpdatePlayer<EmojiState>(_player.UserId, state => state.Owned = [17]);
        var owned = _backend.Run(() => GameService.ValidationEmojiReward(105, "5"));
        var unknown = _backend.Run(() => GameService.ValidationEmojiReward(105, "6"));

        // The code is compared as a number because 0 and 1 are both valid answers here: not owned
        // yet, or already owned. The replacement gold is sent in both cases.
        Assert.Equal((0, "17", 300), ((int)notOwned.code, notOwned.data!.emojiID, notOwned.data.igcReplace));
        Assert.Equal((1, "17", 300), ((int)owned.code, owned.data!.emojiID, owned.data.igcReplace));
        Assert.Equal(ResponseCode.REQUEST_ERROR, unknown.code);
    }

    /// <summary>
    /// Goes through the game's own client, so callers see the response code the client ends up
    /// with, not the HTTP status.
    /// </summary>
    private SimpleResponse Update(List<int> current, List<int> update) =>
        _backend.Run(() => GameService.UpdateUserEmojiEquiped(current, update));
}
