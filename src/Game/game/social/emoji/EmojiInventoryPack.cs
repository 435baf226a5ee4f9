using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// One character's emoji pack on the inventory screen: a cell for every catalogue emoji of the character, owned ones
/// first, each group from SSR down to B. Built when first enabled; refreshed on later enablings, and built again when
/// the owned list changes (the emoji-inventory scope) so that new owned emoji move to the front.
/// </summary>
public sealed class EmojiInventoryPack : Component
{
    public EmojiCharacter emojiCharacter;
    public EmojiItem? emojiInvenItem;
    public Transform? emojiTrans;
    public TextLabel? emojiPackTitle;
    public List<EmojiItem> lsItems = new();

    private Action<GameManager>? _onOwned;

    public void UpdateEmojiUI(EmojiCharacter character)
    {
        if (lsItems.Count > 0)
        {
            foreach (var item in lsItems)
            {
                item.UpdateUIEmoji();
            }
            return;
        }
        if (emojiInvenItem is null || emojiTrans is null)
        {
            return;
        }
        SceneObject.Name = "Emoji pack " + character;
        if (emojiPackTitle is not null)
        {
            emojiPackTitle.text = character.ToString();
        }
        var owned = UserSaveData.Ins.EmojisOwn;
        var records = GameConfig.Ins!.FindAllEmojiConfig(character)
            .OrderByDescending(record => RarityKey(record.rarity) + (owned.Contains(record.serviceID) ? 10 : 0));
        foreach (var record in records)
        {
            var cell = World.Instantiate(emojiInvenItem, emojiTrans);
            cell.SceneObject.SetActive(true);
            cell.Setup(record);
            lsItems.Add(cell);
        }
    }

    /// <summary>The owned list changed: the cells are made again.</summary>
    public void UpdateEmoji()
    {
        lsItems.Clear();
        if (emojiTrans is not null)
        {
            for (var i = emojiTrans.ChildCount - 1; i >= 0; i--)
            {
                var child = emojiTrans.GetChild(i).SceneObject;
                child.Transform.SetParent(null, false);
                World.Destroy(child);
            }
        }
        UpdateEmojiUI(emojiCharacter);
    }

    protected override void OnEnable()
    {
        _onOwned ??= _ => UpdateEmoji();
        GameBroker.SubscribeAction(EmojiScopes.kInventoryScope, _onOwned, false);
        UpdateEmojiUI(emojiCharacter);
    }

    protected override void OnDisable()
    {
        if (_onOwned is not null)
        {
            GameBroker.UnsubscribeAction(EmojiScopes.kInventoryScope, _onOwned);
        }
    }

    private static int RarityKey(RarityLevel rarity) => rarity switch
    {
        RarityLevel.B => 1,
        RarityLevel.C => 2,
        RarityLevel.R => 3,
        RarityLevel.SR => 4,
        RarityLevel.SSR => 5,
        _ => 0,
    };
}
