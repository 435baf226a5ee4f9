using Engine;
using game.heroes.collection;
using game.shop.heroshop;
using game.social.emoji;
using kolra.userdata.heroes;
using kolra.web;

namespace game.shop.bundles;

/// <summary>
/// One row of a bundle's detail: the content entry's view on one side and the reward entry's on the other, each a
/// hero card, a hero skin or an emoji face by its kind, read from the kind's record or, for an emoji or a skin, from a
/// bare id (another kind, or a value that does not read, shows no view).
/// </summary>
public sealed class ShopEventBundleRewardGroup : Component
{
    public const int kHero = 2;
    public const int kEmoji = 3;
    public const int kHeroSkin = 10;
    public const int kRandomEmoji = -1;

    public HeroesCardRandom heroesCardRandom = null!;
    public UILimitedOfferSkinHeroItem uILimitedOfferSkinHeroItem = null!;
    public UIEmojiRandom uIEmojiRandom = null!;
    public Transform contentTrans = null!;
    public Transform rewardTrans = null!;

    private readonly List<Task> _loads = [];

    /// <summary>Completes when the row's hero skin views have loaded.</summary>
    public Task Settled => Task.WhenAll(_loads);

    public void Setup(BundleItemDetailGroup row)
    {
        if (row.contentID != -1)
        {
            ConvertData(row.contentID, row.contentJson, content: true);
        }
        if (row.rewardID != -1)
        {
            ConvertData(row.rewardID, row.rewardJson, content: false);
        }
    }

    /// <summary>The view of the entry of the kind, read from its value text, under the content or the reward side; none for another kind.</summary>
    public Component? ConvertData(int kind, string json, bool content)
    {
        var parent = content ? contentTrans : rewardTrans;
        switch (kind)
        {
            case kHeroSkin when (Id(json) is { } skinId ? new HeroSkinJson { heroSkinID = skinId } : Read<HeroSkinJson>(json)) is { } skin:
                var skinView = Place(uILimitedOfferSkinHeroItem, parent);
                _loads.Add(skinView.Setup(skin));
                return skinView;
            case kEmoji when (Id(json) is { } emojiId ? new EmojiJson { emojiID = emojiId } : Read<EmojiJson>(json)) is { } emoji:
                var emojiView = Place(uIEmojiRandom, parent);
                if (emoji.emojiID == kRandomEmoji)
                {
                    emojiView.ShowRandom((RarityLevel)(emoji.rarity + 1));
                }
                else
                {
                    emojiView.ShowEmoji(emoji);
                }
                return emojiView;
            case kHero when Read<HeroJson>(json) is { } hero:
                var card = Place(heroesCardRandom, parent);
                card.ShowHero(hero);
                return card;
            default:
                return null;
        }
    }

    /// <summary>The id a value text that is a bare whole number gives (the backend's form of an emoji or a skin), else none.</summary>
    private static int? Id(string json) =>
        int.TryParse(json, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>The entry's record; none, with a log line, for a value text that is not JSON.</summary>
    private static T? Read<T>(string json) where T : class
    {
        try
        {
            return RestAPI.Deserialize<T>(json);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning($"A bundle entry's value is not a {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }

    private static T Place<T>(T template, Transform parent) where T : Component
    {
        var view = World.Instantiate(template, parent);
        view.SceneObject.SetActive(true);
        return view;
    }
}
