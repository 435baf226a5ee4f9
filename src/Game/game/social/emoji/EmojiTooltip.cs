using Engine;
using game.core;
using game.playerdata;
using kolra.ui.lists;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// The in-match emoji picker, anchored at the match screen's emoji button: one button per entry of the equipped list,
/// in order, an empty entry's hidden. The emoji button toggles it (with any tooltip open, that one closes instead);
/// choosing an emoji closes it.
/// </summary>
public sealed class EmojiTooltip : BaseTooltip
{
    public const string kTooltipName = "battle/emoji-picker";

    public Transform? emojisGroupTrans;
    public UIListContainer<int, EmojiActiveButton> lsContainer = new();

    /// <summary>Opens the picker at the target, or closes the tooltip open now.</summary>
    public static void Show(Transform target) => ShowEmojiGroup(target);

    public static void ShowEmojiGroup(Transform target)
    {
        if (Ins is { } open)
        {
            open.Hide();
            return;
        }
        EmojiTooltipLook.Register();
        Show(kTooltipName, target);
    }

    /// <summary>Closes the tooltip open now, if any.</summary>
    public static void Close() => CloseTooltip();

    public static void CloseTooltip() => Ins?.Hide();

    /// <summary>Hears the emoji selection: the picker closes.</summary>
    public void ShowEmoji(EmojiType type, RarityLevel rarity) => Hide();

    protected override void OnShow()
    {
        base.OnShow();
        lsContainer.SetList(emojisGroupTrans, UserSaveData.Ins.EmojisEquip);
    }

    protected override void OnEnable() => GameGlobals.OnEmojiSelected += ShowEmoji;

    protected override void OnDisable() => GameGlobals.OnEmojiSelected -= ShowEmoji;
}
