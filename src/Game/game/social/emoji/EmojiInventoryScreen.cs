using Engine.UI;
using game.core;
using game.heroes.cards;
using game.liveops.rewards;
using game.lobby;
using game_service;

namespace game.social.emoji;

/// <summary>
/// The emoji inventory page on a screen of its own over the backend: the player's gold and CGC at the top (the local
/// balances follow the backend's after each piece of work) and the page below, opened once the player's owned and
/// equipped emoji are read. Its purchase openings and the page's equipped
/// list upload run as the screen's backend work.
/// </summary>
public sealed class EmojiInventoryScreen : BackendScreen
{
    private BalanceBadge _gold = null!;
    private BalanceBadge _cgc = null!;
    private RectTransform _page = null!;

    public EmojiInventoryEquip Equip { get; private set; } = null!;

    public IReadOnlyList<EmojiInventoryPack> Packs { get; private set; } = [];

    public static EmojiInventoryScreen Build()
    {
        var screen = Build<EmojiInventoryScreen>("Emoji inventory", 100, 76, [ItemType.IGC, ItemType.ECGC], out var background, out var badges);
        (screen._gold, screen._cgc) = (badges[0], badges[1]);
        screen._page = UiFactory.Element(background, "Page").Fill(top: 150, bottom: 50);
        screen._page.SceneObject.SetActive(false);
        (screen.Equip, var packs) = EmojiInventoryLook.Fill(screen._page);
        screen.Packs = packs;
        return screen;
    }

    /// <summary>The pack cell of the emoji.</summary>
    public EmojiItem Cell(int serviceId) => Packs.SelectMany(pack => pack.lsItems).First(cell => cell.config?.serviceID == serviceId);

    /// <summary>Signs in, reads the owned and the equipped emoji, then opens the page.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (!await SignInToBackend())
        {
            return;
        }
        await GameService.GetUserEmojiOwned();
        await GameService.GetUserEmojiEquiped();
        _page.SceneObject.SetActive(true);
        ShowStatus("Signed in");
    });

    /// <summary>Taps the emoji of the cell: it plays, equips or unequips an owned one and opens the purchase of another.</summary>
    public void Tap(int serviceId) => Begin(() =>
    {
        var cell = Cell(serviceId);
        cell.emojiItemSetup?.button?.Click();
        return cell.Action;
    });

    protected override async Task Refresh()
    {
        await UserBalanceCorrection.UpdateCurrency();
        if (GameService.UserInfoData is { } info)
        {
            _gold.Show(info.igc);
            _cgc.Show(info.cgc);
        }
    }

    protected override void Usable(bool usable)
    {
    }
}
