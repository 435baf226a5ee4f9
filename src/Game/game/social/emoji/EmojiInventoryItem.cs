using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.playerdata;

namespace game.social.emoji;

/// <summary>
/// An emoji as the screens show it (packs, equip slots, the purchase popup, shop slots): its face, and the shade of
/// the not-owned look, shown unless the object is a showroom one or the emoji is owned. A tap plays it (the sound,
/// then the play trigger) and equips or unequips it: an owned emoji not equipped goes into the first empty entry of
/// the equipped list unless an emoji of its expression is equipped already (then nothing happens); an equipped one
/// leaves the list, which closes up. Every equip change and a tap on a full list announce the emoji-equip scope.
/// </summary>
public sealed class EmojiInventoryItem : Component
{
    public const string kIdleTrigger = "idle";
    public const string kPlayTrigger = "play";

    public int serviceID;
    public bool isShowroom;
    public Button? button;

    /// <summary>The images of the not-owned look.</summary>
    public List<SceneObject> lsImg = new();

    public Animator? anim;
    public SoundPlayer? emojiSound;
    public int idleKey;
    public int playKey;

    public bool Owned => UserSaveData.Ins.EmojisOwn.Contains(serviceID);

    public bool Equiped => UserSaveData.Ins.EmojisEquip.Contains(serviceID);

    public bool Play
    {
        set
        {
            if (value)
            {
                anim?.SetTrigger(playKey);
            }
        }
    }

    public bool Idle
    {
        set
        {
            if (value)
            {
                anim?.SetTrigger(idleKey);
            }
        }
    }

    public void Setup(int id)
    {
        serviceID = id;
        if (button is not null)
        {
            button.Clicked -= ChangeEmoji;
            button.Clicked += ChangeEmoji;
        }
        UpdateUIEmoji();
    }

    public void UpdateUIEmoji()
    {
        var shaded = !isShowroom && !Owned;
        foreach (var image in lsImg)
        {
            image.SetActive(shaded);
        }
    }

    public void PlayAnim_Click()
    {
        emojiSound?.Play();
        Play = true;
    }

    /// <summary>No equipped entry is an emoji of this one's expression, whatever its rarity.</summary>
    public bool CanChange()
    {
        var config = GameConfig.Ins?.FindEmojiConfig(serviceID);
        return config is not null && !UserSaveData.Ins.EmojisEquip.Exists(id =>
            id != 0 && GameConfig.Ins!.FindEmojiConfig(id)?.emojiType == config.emojiType);
    }

    public void ChangeEmoji()
    {
        if (!Owned)
        {
            return;
        }
        var save = UserSaveData.Ins;
        var slots = save.EmojisEquip;
        if (Equiped)
        {
            slots[slots.IndexOf(serviceID)] = 0;
            GameGlobals.CompactEquippedEmojis();
        }
        else
        {
            if (!CanChange())
            {
                return;
            }
            if (slots.IndexOf(0) is >= 0 and var free)
            {
                slots[free] = serviceID;
            }
        }
        save.EmojisEquip = slots;
        GameBroker.Notify(EmojiScopes.kEquipScope);
    }

    protected override void Awake()
    {
        (idleKey, playKey) = (Animator.StringToHash(kIdleTrigger), Animator.StringToHash(kPlayTrigger));
        anim ??= GetComponent<Animator>();
        emojiSound ??= GetComponent<SoundPlayer>();
        button ??= GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked += PlayAnim_Click;
        }
    }

    protected override void OnDisable()
    {
        emojiSound?.Stop();
        Idle = true;
    }
}
