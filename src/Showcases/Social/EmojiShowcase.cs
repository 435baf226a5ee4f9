using Engine;
using game.lobby.view;
using game.playerdata;
using game.social.emoji;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The emoji inventory on the local backend: a new guest enters the lobby and presses the emoji tab, and owns the
/// Vaziz pack with the default emoji equipped; a tap on an owned emoji equips it into the next slot, and a tap on the
/// unowned Silly Vavara opens its purchase popup with its two offers, the CGC one first.
/// </summary>
public sealed class EmojiShowcase : FromLobbyShowcase
{
    private const int kBigSmileVaziz = 2;
    private const int kSillyVavara = 14;

    public override string Name => "social/emoji";

    public override string Description => "The emoji inventory: equip an owned emoji and open the purchase of another.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        TapNamed("press the emoji tab", LobbyNames.kEmojiTab);
        WaitUntil("the packs are shown on the settled page", () => LobbyView.Ins!.pages is { smoothMoving: false } pages
            && pages.CurrTabItem?.Name == LobbyNames.kEmojiTab && Packs.Count > 0 && Packs.All(pack => pack.lsItems.Count > 0), HeroCollectionShowcase.kAnswerFrames);
        Assert("the Vaziz pack is owned and the equipped row shows the equipped list", () =>
            Cell(kBigSmileVaziz).ownCheck!.ActiveSelf && !Cell(kSillyVavara).ownCheck!.ActiveSelf
            && Equip.emojiSlot.Select(slot => slot.id).SequenceEqual(UserSaveData.Ins.EmojisEquip));
        Tap("equip BigSmile Vaziz", () => Cell(kBigSmileVaziz).emojiItemSetup?.button);
        WaitUntil("the tap is done", () => Idle(kBigSmileVaziz), HeroCollectionShowcase.kAnswerFrames);
        Assert("BigSmile Vaziz sits in the first free slot and is marked", () =>
            Cell(kBigSmileVaziz).equipCheck!.ActiveSelf && Equip.emojiSlot.Any(slot => slot.id == kBigSmileVaziz));
        Tap("tap the unowned Silly Vavara", () => Cell(kSillyVavara).emojiItemSetup?.button);
        WaitUntil("the purchase popup opens", () => Idle(kSillyVavara) && Popup() is not null, HeroCollectionShowcase.kAnswerFrames);
        Assert("the popup offers CGC first and gold second", () =>
            Popup() is { data1.currency: 1, data2.currency: 0 } popup && popup.buttonBuy2!.SceneObject.ActiveSelf);
    }

    private static List<EmojiInventoryPack> Packs => [.. World.FindAll<EmojiInventoryPack>().Where(static pack => pack.IsActiveAndEnabled)];

    private static EmojiInventoryEquip Equip => World.FindFirst<EmojiInventoryEquip>()
        ?? throw new InvalidOperationException("The emoji page has no equipped row.");

    /// <summary>The pack cell of the emoji on the lobby's emoji page.</summary>
    private static EmojiItem Cell(int serviceId) => Packs.SelectMany(static pack => pack.lsItems).First(cell => cell.config?.serviceID == serviceId);

    /// <summary>Whether the purchase opening of the emoji's cell, if any, is done.</summary>
    private static bool Idle(int serviceId) => Cell(serviceId).Action.IsCompleted;

    private static EmojiBuyConfirmPopup? Popup() =>
        Engine.UI.UiSystem.Require().Popups.Visible.Select(shown => shown.GetComponent<EmojiBuyConfirmPopup>()).LastOrDefault(shown => shown is not null);
}
