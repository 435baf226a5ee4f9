/*
 * Keeps one slot's picture in step with a service id, where 0 means empty. UpdateEmojiEquip swaps
 * the emoji object under emojiSlotTrans and records the id. RemoveEmojiEquip changes the saved
 * list and notifies the equip scope, but leaves the picture as it is until UpdateEmojiEquip is
 * called with another id.
 */
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.playerdata;

namespace game.social.emoji;

/// <summary>
/// One entry of the equipped row on the inventory screen: the emoji of that entry in its showroom look, or nothing for
/// an empty entry. Its remove button takes the emoji out of the equipped list, which closes up.
/// </summary>
public sealed class EmojiInventorySlot : Component
{
    public bool equiped;
    public Transform? emojiSlotTrans;
    public Button? removeBtn;
    public int id;

    public void UpdateEmojiEquip(int serviceId)
    {
        // An unchanged id keeps the shown object instead of making it again.
        if (serviceId == id)
        {
            return;
        }
        removeBtn?.SceneObject.SetActive(serviceId != 0);
        if (serviceId == 0)
        {
            if (equiped)
            {
                equiped = false;
                DestroyShown();
                id = 0;
            }
            return;
        }
        if (equiped)
        {
            DestroyShown();
        }
        equiped = true;
        // Recorded even when no template is found below, so such an entry can still be removed.
        id = serviceId;
        if (GameConfig.Ins?.FindEmojiConfig(serviceId)?.emojiUITemplate is { } template && emojiSlotTrans is not null)
        {
            var shown = World.Instantiate(template, emojiSlotTrans).GetComponent<EmojiInventoryItem>()!;
            (shown.serviceID, shown.isShowroom) = (serviceId, true);
            shown.UpdateUIEmoji();
        }
    }

    public void RemoveEmojiEquip()
    {
        if (!equiped)
        {
            return;
        }
        var save = UserSaveData.Ins;
        var slots = save.EmojisEquip;
        for (var i = 0; i < slots.Count; i++)
        {
            // The loop runs on after a match, so an id held twice is cleared in both entries.
            if (slots[i] == id)
            {
                slots[i] = 0;
            }
        }
        GameGlobals.CompactEquippedEmojis();
        save.EmojisEquip = slots;
        GameBroker.Notify(EmojiScopes.kEquipScope);
    }

    protected override void OnEnable()
    {
        if (removeBtn is not null)
        {
            removeBtn.Clicked += RemoveEmojiEquip;
        }
    }

    protected override void OnDisable()
    {
        if (removeBtn is not null)
        {
            // Pairs with OnEnable; without it, enabling again would run the removal twice per
            // click.
            removeBtn.Clicked -= RemoveEmojiEquip;
        }
    }

    private void DestroyShown()
    {
        if (emojiSlotTrans is { ChildCount: > 0 } parent)
        {
            var shown = parent.GetChild(0).SceneObject;
            // Detached first, so the new emoji becomes child 0 even if the destruction takes
            // effect later.
            shown.Transform.SetParent(null, false);
            World.Destroy(shown);
        }
    }
}
