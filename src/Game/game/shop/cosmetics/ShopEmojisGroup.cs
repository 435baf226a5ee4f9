using Backend.Contract.Records;
using Engine;
using game.battle;
using game_service;
using kolra.ui.lists;

namespace game.shop.cosmetics;

/// <summary>
/// The emoji shop's list: the backend's cached emoji shop bound to its entries, bound again on
/// <see cref="ShopMessages.EmojiShopChanged"/> while enabled; an empty list hides the group.
/// </summary>
public sealed class ShopEmojisGroup : Component
{
    public Transform emojisShopTrans = null!;
    public readonly UIListContainer<EmojiShopData, ShopEmojiItems> emojiList = new();

    private Action<GameManager>? _changed;

    /// <summary>Completes when every purchase step of the bound entries has ended.</summary>
    public Task Settled => Task.WhenAll(emojiList.UIList.Select(static item => item.Settled));

    public void UpdateShopEmojiUI(GameManager _) => BindEmojiShop();

    public void BindEmojiShop()
    {
        if (GameService.EmojisShop is not { Count: > 0 } list)
        {
            SceneObject.SetActive(false);
            return;
        }
        emojiList.SetList(emojisShopTrans, list);
    }

    protected override void OnEnable()
    {
        ShopMessages.Subscribe(ShopMessages.EmojiShopChanged, _changed ??= UpdateShopEmojiUI);
        BindEmojiShop();
    }

    protected override void OnDisable()
    {
        if (_changed is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.EmojiShopChanged, _changed);
        }
    }
}
