using System.Numerics;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.liveops.mail_news;
using game.lobby;
using game.playerdata;
using game_service;
using game_service.records;
using kolra.userdata.stats;

namespace game.social;

/// <summary>
/// The mailbox with the player's cosmetics as the backend keeps them: the board in the map skin in use, the count of
/// mails and new mails with the button that opens the mailbox, the eight equipped emoji slots with a button that
/// equips the newest owned emoji, and the map skins with a buy or use button each. Every claim, buy and change is
/// decided by the backend; once the mailbox closes, and after each buy or change, the mails, the balances, the emoji
/// and the skins are read again.
/// </summary>
public sealed class MailboxScreen : BackendScreen
{
    public const int kSkinTiles = 5;

    private readonly List<MapSkinTile> _skins = [];
    private readonly List<TextLabel> _slots = [];
    private MapSkinBoard _board = null!;
    private TextLabel _mailCount = null!;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge Cgc { get; private set; } = null!;

    public Button EquipEmojiButton { get; private set; } = null!;

    public Button MailButton { get; private set; } = null!;

    /// <summary>The count of mails and new mails shown.</summary>
    public string MailCount => _mailCount.text;

    public IReadOnlyList<MapSkinTile> Skins => _skins;

    /// <summary>The map skin the board is drawn in.</summary>
    public int BoardSkin => _board.Skin;

    public static MailboxScreen Build()
    {
        var screen = Build<MailboxScreen>("Mailbox", 146, 76, [ItemType.IGC, ItemType.ECGC], out var background, out var badges);
        (screen.Gold, screen.Cgc) = (badges[0], badges[1]);
        screen._board = MapSkinBoard.Build(Panel(background, "Board", -158, 250));
        screen.BuildMails(Panel(background, "Mail", -420, 300));
        screen.BuildEmoji(Panel(background, "Emoji slots", -732, 150));
        screen.BuildSkins(Panel(background, "Map skins", -894, 330));
        return screen;
    }

    /// <summary>Signs in to the cloud and the backend, then reads the mailbox.</summary>
    public void SignIn() => Begin(async () =>
    {
        if (await SignInToBackend())
        {
            ShowStatus("Signed in");
        }
    });

    /// <summary>Sends the player a gift mail through the local services, then reads the mailbox.</summary>
    public void SendGiftMail(string title, string message, IReadOnlyList<(int ItemId, int Value)> gifts) => Begin(() =>
    {
        LocalServiceSwitch.SendMail(UserStatIds.UserId, title, message, gifts);
        return Task.CompletedTask;
    });

    /// <summary>Opens the mailbox; the screen reads everything again once it has closed.</summary>
    public void OpenMailbox() => MailboxPopup.Show()?.onHide += () => Begin(() =>
    {
        ShowStatus("Mailbox closed");
        return Task.CompletedTask;
    });

    /// <summary>Puts the newest owned emoji into the first slot, the other slots as the backend holds them after it.</summary>
    public void EquipNewestEmoji() => Begin(async () =>
    {
        if (GameService.EmojiDataOwned is not [.., var newest])
        {
            ShowStatus("No emoji owned");
            return;
        }
        var current = GameService.EmojiDataEquiped ?? [];
        List<int> update = [newest.emojiID, .. current.Where(id => id != newest.emojiID)];
        Report((await GameService.UpdateUserEmojiEquiped(current, [.. update.Take(GameGlobals.EmojiSlotCount)])).code, "Emoji equipped");
    });

    public void BuySkin(ShopMapSkinData offer) => Begin(async () =>
        Report((await GameService.BuyMapSkin(offer.currency, offer.mapSkinID)).code, "Map skin bought"));

    public void UseSkin(int mapSkinId) => Begin(async () => Report((await GameService.EquipMapSkin(mapSkinId)).code, "Map skin in use"));

    private void Report(ResponseCode code, string success) => ShowStatus(code == ResponseCode.SUCCESS ? success : "The backend refused: " + code);

    protected override async Task Refresh()
    {
        var listed = new TaskCompletionSource();
        GameService.GetMailList(UserStatIds.UserId, listed.SetResult);
        await listed.Task;
        await GameService.GetUserInfo();
        await GameService.GetUserEmojiOwned();
        await GameService.GetUserEmojiEquiped();
        await GameService.GetMapSkinShopList();
        await GameService.GetListMapSkinConfig();
        await GameService.GetListMapSkinByUserID();
        await GameService.GetMapSkinInGame();
        await GameService.GetUserEquippedMapSkin();
        var info = GameService.UserInfoData;
        Gold.Show(info?.igc ?? 0);
        Cgc.Show(info?.cgc ?? 0);
        var mails = GameService.MailsData ?? [];
        _mailCount.text = $"{mails.Count} mails, {mails.Count(static mail => !mail.isActive)} new";
        var slots = UserSaveData.Ins.EmojisEquip;
        for (var i = 0; i < _slots.Count; i++)
        {
            var id = i < slots.Count ? slots[i] : 0;
            _slots[i].text = id == 0 ? "—" : GameConfig.Ins?.FindEmojiConfig(id)?.DisplayName.Split(' ')[0] ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _board.Show(UserStatIds.EquippedMapSkin.AsInt, NameOf(UserStatIds.EquippedMapSkin.AsInt));
        var skins = GameService.MapSkinDatas ?? [];
        for (var i = 0; i < _skins.Count; i++)
        {
            var id = i;
            var flags = skins.Find(skin => skin.mapSkinID == id);
            _skins[i].Show(id, NameOf(id), flags, GameService.ShopMapSkinData.Find(offer => offer.mapSkinID == id));
        }
        Usable(true);
    }

    protected override void Usable(bool usable)
    {
        if (EquipEmojiButton is null)
        {
            return;
        }
        EquipEmojiButton.interactable = usable;
        MailButton.interactable = usable;
        foreach (var tile in _skins)
        {
            tile.Usable(usable);
        }
    }

    private static string NameOf(int mapSkinId) =>
        mapSkinId == 0 ? "Meadow" : GameService.MapSkinConfigs.Find(config => config.mapSkinID == mapSkinId)?.name ?? "Skin " + mapSkinId;

    private void BuildMails(Image panel)
    {
        var look = UiLook.Default;
        MailboxPopupLook.Envelope(panel, new Vector2(24, 10), new Vector2(120, 84));
        _mailCount = UiFactory.Label(panel, string.Empty, 28, look.Text, TextAnchor.MiddleLeft, "Mail count");
        _mailCount.RectTransform.At(new Vector2(0, 0.5f), new Vector2(170, 10), new Vector2(300, 50));
        MailButton = UiFactory.Button(panel, "Open mailbox", "Open mailbox", look.Button, look with { FontSize = 24 });
        MailButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 10), new Vector2(220, 70));
        MailButton.Clicked += OpenMailbox;
    }

    private void BuildEmoji(Image panel)
    {
        for (var i = 0; i < GameGlobals.EmojiSlotCount; i++)
        {
            var slot = UiFactory.Image(panel, "Emoji slot " + i, new Color(255, 206, 84), 30);
            slot.RectTransform.At(new Vector2(0, 1), new Vector2(14 + i * 64, -62), new Vector2(60, 60));
            var label = UiFactory.Label(slot, "—", 15, new Color(60, 40, 20));
            label.bold = true;
            label.RectTransform.Fill();
            _slots.Add(label);
        }
        EquipEmojiButton = UiFactory.Button(panel, "Equip emoji", "Equip newest", UiLook.Default.Button, UiLook.Default with { FontSize = 20 });
        EquipEmojiButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-10, -8), new Vector2(170, 40));
        EquipEmojiButton.Clicked += EquipNewestEmoji;
    }

    private void BuildSkins(Image panel)
    {
        for (var i = 0; i < kSkinTiles; i++)
        {
            var tile = MapSkinTile.Build(panel, new Vector2(10 + i * (MapSkinTile.kSize.X + 6), -56));
            tile.ActionButton.Clicked += () =>
            {
                if (tile.Offer is { } offer && !tile.Owned)
                {
                    BuySkin(offer);
                }
                else if (tile.Owned)
                {
                    UseSkin(tile.SkinId);
                }
            };
            _skins.Add(tile);
        }
    }
}
