/*
 * Turns a mail reward into an icon, a name and an amount text. ShowGift reads the kind from the
 * item id, and a helper per special kind looks up picture and name from the gift's data. Each
 * helper returns true as its third value, which selects the single-item text and skips the
 * lsGiftData lookup.
 */
using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game_service;
using game_service.records;
using kolra.ui.lists;
using kolra.userdata.heroes;
using kolra.web;

namespace game.liveops.mail_news;

/// <summary>
/// One gift of a mail: a hero, an emoji, a hero skin or a map skin shows its own icon and name with the single-item
/// text; any other kind shows the icon and name of its entry in <see cref="lsGiftData"/> (none without one) and its
/// amount.
/// </summary>
public sealed class UIMailGift : BaseUIData<MailReward>
{
    public Image? icon;
    public TextLabel? gilfDecsText;
    public TextLabel? amountText;
    public List<GiftData> lsGiftData = [];

    public override void SetData(MailReward t) => ShowGift(t);

    public void ShowGift(MailReward gift)
    {
        // An id that is not a whole number becomes kind -1 instead of throwing.
        var kind = int.TryParse(gift.itemId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? (ItemType)code : (ItemType)(-1);
        var (picture, name, single) = kind switch
        {
            ItemType.Hero => HeroShown(gift.data),
            ItemType.Emoji => EmojiShown(Number(gift.data)),
            ItemType.HeroSkin => HeroSkinShown(Number(gift.data)),
            ItemType.MapSkin => MapSkinShown(Number(gift.data)),
            _ => (null, null, false),
        };
        // The flag reflects the kind, not a successful lookup: an unknown emoji id keeps a null
        // picture, an empty name and the single-item text.
        if (!single)
        {
            var entry = lsGiftData.Find(data => data.type == kind);
            (picture, name) = (entry?.icon, entry?.description);
        }
        icon?.sprite = Sprite.Of(picture);
        gilfDecsText?.text = name ?? string.Empty;
        amountText?.text = single ? MailNames.kSingleItemText : MailNames.kAmountPrefix + gift.data;
    }

    private static (Texture?, string?, bool) HeroShown(string record)
    {
        // For a hero the gift's data is a serialized hero record, not a number; a null result
        // leaves icon and name empty.
        var hero = RestAPI.Deserialize<RemoteHeroData>(record) is { } data ? HeroDetail.FindById(data.heroId) : (HeroDetail?)null;
        return (hero?.Icon, hero?.Name, true);
    }

    private static (Texture?, string?, bool) EmojiShown(int id)
    {
        var emoji = GameConfig.Ins?.FindEmojiConfig(id);
        return (emoji?.emojiIcon, emoji?.DisplayName, true);
    }

    private static (Texture?, string?, bool) HeroSkinShown(int skinId)
    {
        // The shop entry supplies the name and the owning hero, whose config holds the skin's
        // icon. Without an entry both stay null.
        var offer = GameService.ShopHeroSkinConfig.Find(config => config.heroSkinID == skinId);
        var skin = offer is null ? null : HeroDetail.FindById(offer.heroId).Config?.GetSkinConfig(skinId);
        return (skin?.icon, offer?.name, true);
    }

    private static (Texture?, string?, bool) MapSkinShown(int mapSkinId)
    {
        var skin = GameConfig.Ins?.GetMapSkin(mapSkinId);
        return (skin?.Icon, skin?.Key, true);
    }

    /// <summary>
    /// Text that is not a whole number gives -1, which is then looked up like any other id.
    /// </summary>
    private static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
