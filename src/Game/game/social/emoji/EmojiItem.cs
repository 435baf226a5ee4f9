using Backend.Contract;
using Engine;
using game.battle;
using game.battle.broker;
using game_service;

namespace game.social.emoji;

/// <summary>
/// One cell of an emoji pack: the emoji object made from its record's screen template, an owned mark and an equipped
/// mark, which follow every equip change while the cell is enabled. A tap on a not-owned emoji asks the backend for
/// its offers and opens the purchase popup with the two of the highest currency codes, higher first; a failed read or
/// an emoji without offers opens nothing.
/// </summary>
public sealed class EmojiItem : Component
{
    public Transform? emojiTrans;
    public SceneObject? ownCheck;
    public SceneObject? equipCheck;
    public EmojiInventoryItem? emojiItemSetup;
    public EmojiConfig? config;

    private Action<GameManager>? _onEquip;

    /// <summary>The latest purchase opening (complete when none runs).</summary>
    public Task Action { get; private set; } = Task.CompletedTask;

    public void Setup(EmojiConfig record)
    {
        if (emojiItemSetup is not null)
        {
            if (emojiItemSetup.serviceID == record.serviceID)
            {
                return;
            }
            World.Destroy(emojiItemSetup.SceneObject);
            emojiItemSetup = null;
        }
        CreateEmoji(record);
    }

    public void CreateEmoji(EmojiConfig record)
    {
        config = record;
        if (record.emojiUITemplate is not { } template || emojiTrans is null)
        {
            return;
        }
        emojiItemSetup = World.Instantiate(template, emojiTrans).GetComponent<EmojiInventoryItem>();
        emojiItemSetup?.Setup(record.serviceID);
        CheckEmojiStatus();
        HookPurchase();
    }

    public void UpdateUIEmoji()
    {
        if (emojiItemSetup is null)
        {
            return;
        }
        emojiItemSetup.UpdateUIEmoji();
        CheckEmojiStatus();
        HookPurchase();
    }

    public void CheckEmojiStatus()
    {
        equipCheck?.SetActive(emojiItemSetup?.Equiped == true);
        ownCheck?.SetActive(emojiItemSetup?.Owned == true);
    }

    public void BuyEmoji() => Action = OpenPurchase();

    protected override void OnEnable()
    {
        _onEquip ??= _ => CheckEmojiStatus();
        GameBroker.SubscribeAction(EmojiScopes.kEquipScope, _onEquip, false);
    }

    protected override void OnDisable()
    {
        if (_onEquip is not null)
        {
            GameBroker.UnsubscribeAction(EmojiScopes.kEquipScope, _onEquip);
        }
    }

    private void HookPurchase()
    {
        if (emojiItemSetup?.button is not { } button)
        {
            return;
        }
        button.Clicked -= BuyEmoji;
        if (!emojiItemSetup.Owned)
        {
            button.Clicked += BuyEmoji;
        }
    }

    private async Task OpenPurchase()
    {
        if (config is not { } record)
        {
            return;
        }
        var answer = await GameService.GetItemEmojiShop(record.serviceID);
        if (answer.code != ResponseCode.SUCCESS || answer.data is not { Count: > 0 } offers)
        {
            return;
        }
        var sorted = offers.OrderByDescending(static offer => offer.currency).ToList();
        EmojiBuyConfirmPopup.Show(record, sorted[0], sorted.Count > 1 ? sorted[1] : null);
    }
}
