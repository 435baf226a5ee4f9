using Engine;
using game.playerdata;
using game.social.emoji;
using kolra;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The emoji inventory on the local backend: a new player signs in and owns the Vaziz pack with the default emoji
/// equipped; an owned emoji is equipped into the next slot, and a tap on the unowned Silly Vavara opens its purchase
/// popup with its two offers, the CGC one first.
/// </summary>
public sealed class EmojiShowcase : Showcase
{
    private const int kBigSmileVaziz = 2;
    private const int kSillyVavara = 14;

    private EmojiInventoryScreen? _screen;

    public override string Name => "social/emoji";

    public override string Description => "The emoji inventory on the local backend.";

    public EmojiInventoryScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = EmojiInventoryScreen.Build();

        Step("sign in and read the emoji", Screen.SignIn);
        WaitUntil("the packs are shown", () => Idle() && Screen.Packs.All(pack => pack.lsItems.Count > 0), HeroCollectionShowcase.kAnswerFrames);
        Assert("the Vaziz pack is owned and the equipped row shows the equipped list", () =>
            Screen.Cell(kBigSmileVaziz).ownCheck!.ActiveSelf && !Screen.Cell(kSillyVavara).ownCheck!.ActiveSelf
            && Screen.Equip.emojiSlot.Select(slot => slot.id).SequenceEqual(UserSaveData.Ins.EmojisEquip));
        Step("equip BigSmile Vaziz", () => Screen.Tap(kBigSmileVaziz));
        WaitUntil("the tap is done", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("BigSmile Vaziz sits in the first free slot and is marked", () =>
            Screen.Cell(kBigSmileVaziz).equipCheck!.ActiveSelf && Screen.Equip.emojiSlot.Any(slot => slot.id == kBigSmileVaziz));
        Step("tap the unowned Silly Vavara", () => Screen.Tap(kSillyVavara));
        WaitUntil("the purchase popup opens", () => Idle() && Popup() is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the popup offers CGC first and gold second", () =>
            Popup() is { data1.currency: 1, data2.currency: 0 } popup && popup.buttonBuy2!.SceneObject.ActiveSelf);
    }

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    private static EmojiBuyConfirmPopup? Popup() =>
        Engine.UI.UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<EmojiBuyConfirmPopup>()).LastOrDefault(shown => shown is not null);
}
