using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Emoji: the shop list with the player's purchases marked, the sale entries of one emoji, the owned emoji and the
/// equipped slots (a new player's are the catalogue's starter emoji), buys at the catalogue's prices, the change of
/// the equipped slots (owned emoji or 0 only, one of each expression, against the slots the server holds) and the
/// check of a level reward's emoji.
/// </summary>
internal sealed class EmojiHandlers(BackendUnitOfWork unitOfWork, BackendDocuments documents, CosmeticSales cosmeticSales)
{
    public const int SlotCount = 8;
    public const string EmojiKey = FormFields.EmojiID;

    private const string PaymentKey = FormFields.TypePayment;
    private const string CurrentKey = FormFields.LsEmojiCurrent;
    private const string UpdateKey = FormFields.LsEmojiUpdate;
    /// <summary>The code of a level reward whose emoji the player owns.</summary>
    private const ResponseCode AlreadyOwned = (ResponseCode)1;
    private const char ListSeparator = ',';
    private const int MaxListLength = 256;

    /// <summary>The game's names of the price currencies an emoji is paid in, by currency code.</summary>
    private static readonly Dictionary<int, string> s_paymentNames = new() { [0] = "IGC", [1] = "eCGC", [2] = "eZEK", [3] = "IAP" };

    private readonly CosmeticShop<EmojiOffer> _shop = new(documents, cosmeticSales, CosmeticKinds.Emoji);

    private EmojiCatalogue Catalogue => documents.Catalogue(EmojiCatalogue.Shipped);

    internal BackendAnswer Shop(BackendCall call)
    {
        var owned = documents.Emoji(call.UserId).Owned;
        return BackendAnswer.Ok(new EmojiShopResult
        {
            data = [.. _shop.Offers.Select(offer => new EmojiShopData
            {
                emojiID = offer.EmojiId,
                typePayment = s_paymentNames.GetValueOrDefault(offer.Currency, string.Empty),
                mkstatus = owned.Contains(offer.EmojiId) ? 1 : 0,
                price = offer.Price,
            })],
        });
    }

    internal BackendAnswer Owned(BackendCall call)
    {
        var emoji = documents.Emoji(call.UserId);
        return BackendAnswer.Ok(new EmojisResult
        {
            data = [.. emoji.Owned.Select(id => new EmojisData { emojiID = id, ingameStatus = emoji.Equipped.Contains(id) ? 1 : 0 })],
        });
    }

    internal BackendAnswer Equipped(BackendCall call) => BackendAnswer.Ok(new EmojisIngameResult { data = documents.Emoji(call.UserId).Equipped });

    /// <summary>
    /// Replaces the equipped slots when the current list the client sends is the server's (trailing empty slots aside;
    /// another answers 409), with at most eight slots of owned emoji or 0, no two of one expression.
    /// </summary>
    internal BackendAnswer UpdateEquipped(BackendCall call)
    {
        var current = Ids(call, CurrentKey);
        var update = Ids(call, UpdateKey);
        if (update.Count > SlotCount)
        {
            throw CallRefusedException.BadInput($"at most {SlotCount} emoji slots");
        }
        unitOfWork.InTransaction(() => documents.UpdateEmoji(call.UserId, state =>
        {
            if (!Trimmed(current).SequenceEqual(Trimmed(state.Equipped)))
            {
                throw CallRefusedException.Conflict("the equipped emoji changed since they were read");
            }
            if (update.Exists(id => id != 0 && !state.Owned.Contains(id)))
            {
                throw CallRefusedException.BadInput("only owned emoji can be equipped");
            }
            var equipped = update.Where(id => id != 0).ToList();
            if (equipped.Select(Catalogue.TypeOf).Distinct().Count() != equipped.Count)
            {
                throw CallRefusedException.BadInput("one emoji of each expression can be equipped");
            }
            state.Equipped = update;
        }));
        return BackendAnswer.Done();
    }

    /// <summary>Buys the emoji through its offer of the payment type; answers the balances after the purchase.</summary>
    internal BackendAnswer Buy(BackendCall call)
    {
        var emojiId = call.FormNumber(EmojiKey, 1, int.MaxValue);
        var payment = call.FormValue(PaymentKey, 16);
        var account = _shop.Buy(call.UserId, emojiId, currency => s_paymentNames.GetValueOrDefault(currency) == payment);
        return BackendAnswer.Ok(new EmojiBuyData { price = new CurrencyAfterBuyEmoji { zek = account.Zek, cgc = account.Cgc, igc = account.Igc } });
    }

    internal BackendAnswer Items(BackendCall call)
    {
        var emojiId = call.QueryNumber(EmojiKey, 1, int.MaxValue);
        return BackendAnswer.Ok(new ShopEmojiResult
        {
            data = [.. _shop.OffersOf(emojiId).Select(offer => new ShopEmojiData
            {
                _id = offer.Id,
                packageID = offer.PackageId,
                emojiID = offer.EmojiId,
                rarity = offer.Rarity,
                price = offer.Price,
                currency = offer.Currency,
            })],
        });
    }

    internal BackendAnswer BuyItem(BackendCall call)
    {
        _shop.BuyOffer(call.UserId, ItemShopHandlers.PurchaseId(call));
        return BackendAnswer.Done();
    }

    /// <summary>The emoji of the level reward, answered with code 1 when the player owns it (the gold is given in its place).</summary>
    internal BackendAnswer Reward(BackendCall call)
    {
        var tag = call.QueryNumber(FormFields.Tag, int.MinValue, int.MaxValue);
        var code = call.QueryValue(FormFields.Code);
        var reward = Catalogue.LevelRewards.Find(entry => entry.Tag == tag && entry.Code == code)
            ?? throw CallRefusedException.BadInput("no emoji reward of that tag and code");
        var owned = documents.Emoji(call.UserId).Owned.Contains(reward.EmojiId);
        return BackendAnswer.Ok(new EmojiRewardResult
        {
            code = owned ? AlreadyOwned : ResponseCode.SUCCESS,
            data = new EmojiRewardData { emojiID = reward.EmojiId.ToString(CultureInfo.InvariantCulture), igcReplace = reward.IgcReplace },
        });
    }

    /// <summary>The emoji ids of a form list; an empty text is no ids, anything but whole numbers of 0 and above refuses the call.</summary>
    private static List<int> Ids(BackendCall call, string key)
    {
        var text = call.FormValue(key, MaxListLength) ?? throw CallRefusedException.BadInput($"{key} is missing");
        if (text.Length == 0)
        {
            return [];
        }
        return text.Split(ListSeparator).Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw CallRefusedException.BadInput($"{key} holds an id that is not a whole number")).ToList();
    }

    private static IEnumerable<int> Trimmed(List<int> slots)
    {
        var length = slots.FindLastIndex(id => id != 0) + 1;
        return slots.Take(length);
    }
}
