/*
 * Checks the compact hero card filled from its two sources: a backend record, whose slots hold
 * backend keys, and a hero info, whose slots hold definition ids. The constructor builds one card
 * on the test canvas, and a test calls Setup before it reads the card or opens a tooltip, since
 * the tooltips take their content from the last setup. Tooltips are found through the static
 * BaseTooltip.Ins, which holds the one opened last. The popup test shows the same card inside its
 * window.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.heroes.popup;
using game.heroes.synergies;
using game.playerdata;
using Game.Tests.PlayerData;
using game_service.records;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace Game.Tests.Collection;

/// <summary>The compact card face from a backend record and from a deck hero's info, its slot and synergy tooltips, and the popup that holds it.</summary>
public sealed class HeroCardPopupTests : IDisposable
{
    private const int kServerId = 3;

    /// <summary>
    /// Created first because it supplies the host that the UI driver runs on; disposing it is the
    /// only cleanup made here.
    /// </summary>
    private readonly ItemData _data = TeamItems.DeviceOnly();
    private readonly UiDriver _ui;
    private readonly HeroCardPopupManager _card;

    public HeroCardPopupTests()
    {
        _ui = new UiDriver(_data.Host);
        _card = HeroCardPopupLook.Build(_ui.Canvas, Vector2.Zero);
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Only the first item slot and the second rune slot are filled, and zero means empty. The keys
    /// 9 and 2 must resolve to the first equipment id and the second rune id of the test data.
    /// </summary>
    private static RemoteHeroData Record(string? tokenId = null, int tag = -1) => new()
    {
        heroId = kServerId, heroClass = HeroClass.Hunter, heroOrigin = HeroOrigin.Ninja, targetType = HeroTargetType.Strongest,
        tokenId = tokenId, tag = tag, gen = (int)HeroRarity.SR, grade = 14, expert = 3, hyperExpert = 1,
        items = [9, 0, 0], runes = [0, 2, 0],
    };

    /// <summary>
    /// Differs from the record in class, origin, grade, rarity and filled slots, so anything left
    /// over from an earlier record setup would show.
    /// </summary>
    private static HeroInfo Info() => new(HeroDetail.FindByServerId(kServerId).id)
    {
        heroClass = HeroClass.Wizard, heroOrigin = HeroOrigin.Mystic, targetType = HeroTargetType.Front, grade = 7, expert = 2,
        rarity = HeroRarity.R, original = true, isNFT = true, tag = Hero.kNoviceTag, item2 = TeamItems.EquipmentIds[2], rune3 = TeamItems.RuneIds[0],
    };

    /// <summary>
    /// Columns are token id, tag and expected text, with null for a hidden row. "T5" is not a
    /// number and "-3" is negative, so both hide the row, even for a hired card; "0" is the lowest
    /// id shown. A hired tag replaces the number with a text, and a novice tag replaces 12 with the
    /// card's own id.
    /// </summary>
    public static TheoryData<string?, int, string?> TokenRows => new()
    {
        { null, -1, null },
        { "T5", -1, null },
        { "-3", Hero.kHiredTag, null },
        { "0", -1, "#0" },
        { "12", -1, "#12" },
        { "12", Hero.kHiredTag, HeroesCardManager.kHiredText },
        { "12", Hero.kNoviceTag, "#4417" },
    };

    [Theory]
    [MemberData(nameof(TokenRows))]
    public void The_token_row_shows_for_a_token_id_of_at_least_0_with_the_hired_text_or_the_novices_own_id(string? tokenId, int tag, string? shown)
    {
        var record = Record(tokenId, tag);
        // Set for every row, so the rows expecting "#12" also prove that this id is used for
        // novices only.
        record.nftTokenId = "4417";

        _card.Setup(record);

        Assert.Equal(shown is not null, _card.tokenIDObj!.ActiveSelf);
        if (shown is not null)
        {
            Assert.Equal(shown, _card.tokenIDText!.text);
        }
    }

    [Fact]
    public void A_record_fills_identity_grade_stars_and_its_slots_by_key_leaving_empty_slots_disabled_on_white()
    {
        _card.Setup(Record("1"));

        var hunter = GameConfig.Ins!.GetClass(HeroClass.Hunter)!;
        Assert.Equal((HeroDetail.FindByServerId(kServerId).Name, "Lv 14", "SR"), (_card.heroText!.text, _card.gradeText!.text, _card.rateText!.text));
        Assert.Equal(GameGlobals.TargetModeText(HeroTargetType.Strongest), _card.targetTypeText!.text);
        Assert.Same(hunter.rateIcon, _card.classIcon!.sprite!.Texture);
        Assert.Equal(hunter.color, _card.classDecor!.color);
        var stars = Enumerable.Range(0, 5).Select(i => _card.expertStarTrans!.GetChild(i).SceneObject.GetComponent<Image>()!.color);
        // Expert 3 lights three of the five stars, and hyper expert 1 recolours the first of them,
        // which leaves two experts and two unlit.
        Assert.Equal([_card.hyperExpertColor, _card.expertColor, _card.expertColor, _card.noExpertColor, _card.noExpertColor], stars);
        // Slot positions are kept: the empty second item has id 0, and the rune stays in slot 2
        // instead of moving up to the first free one.
        Assert.Equal((TeamItems.EquipmentIds[0], 0, TeamItems.RuneIds[1]), (_card.equipment1.id, _card.equipment2.id, _card.runeD2.id));
        Assert.Equal((true, false, false), (_card.item1!.Enabled, _card.item2!.Enabled, _card.item3!.Enabled));
        Assert.Equal((false, true, false), (_card.rune1!.Enabled, _card.rune2!.Enabled, _card.rune3!.Enabled));
        // A filled slot's frame takes the class colour and an empty one goes back to white.
        Assert.Equal((hunter.color, Color.White), (Frame(_card.item1).color, Frame(_card.item2).color));
        Assert.Equal((Color.White, hunter.color), (Frame(_card.rune1).color, Frame(_card.rune2).color));
    }

    [Fact]
    public void The_info_form_never_shows_the_token_row_and_takes_its_slots_by_definition_id()
    {
        // A record with a token comes first, so the row is visible and its items are in place
        // before the info form has to clear them.
        _card.Setup(Record("77"));

        _card.Setup(Info());

        Assert.True(_card.isHeroInfo);
        // Hidden although the info is marked as an NFT and a novice.
        Assert.False(_card.tokenIDObj!.ActiveSelf);
        Assert.True(_card.originalObj!.ActiveSelf);
        Assert.Equal(("Lv 7", "R"), (_card.gradeText!.text, _card.rateText!.text));
        // The record had filled item 1 and rune 2, and now item 2 and rune 3 are on, so the old
        // slots were switched off again.
        Assert.Equal((false, true, false), (_card.item1!.Enabled, _card.item2!.Enabled, _card.item3!.Enabled));
        Assert.Equal((false, false, true), (_card.rune1!.Enabled, _card.rune2!.Enabled, _card.rune3!.Enabled));
        Assert.Equal(GameConfig.Ins!.GetClass(HeroClass.Wizard)!.color, Frame(_card.item2).color);
    }

    [Fact]
    public void Rarity_B_hides_the_rarity_text_and_icon()
    {
        var record = Record();
        // The record carries its rarity as a number in gen, hence the cast.
        record.gen = (int)HeroRarity.B;

        _card.Setup(record);

        Assert.Equal((false, false), (_card.rateText!.SceneObject.ActiveSelf, _card.rateIcon!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_filled_slot_opens_the_item_and_rune_tooltip_at_its_frame_with_its_detail_and_kind_and_an_empty_slot_or_wrong_index_nothing()
    {
        _card.Setup(Record());

        // Slots count from 1. Item 2 and rune 1 are empty and rune 4 does not exist, so none of
        // the three calls may open a tooltip.
        _card.ShowItemTooltip(2);
        _card.ShowRuneTooltip(1);
        _card.ShowRuneTooltip(4);
        Assert.Null(BaseTooltip.Ins);

        _card.ShowItemTooltip(1);
        var item = Assert.IsType<ItemRuneTooltip>(BaseTooltip.Ins);
        // The tooltip loads its content asynchronously, so the test waits for that before it reads
        // the item.
        _ui.Host.RunUntil(() => item.Loading.IsCompleted, 60);
        Assert.Equal((_card.equipment1, false), (item.itemData, item.isShowRune));
        // The tooltip is anchored to the frame, the icon's parent, and not to the icon itself.
        Assert.Same(_card.item1!.Transform.Parent, item.Target);
        // Opened while the item tooltip is still up, so this also shows that the static reference
        // moves on to the newer one.
        _card.ShowRuneTooltip(2);
        var rune = Assert.IsType<ItemRuneTooltip>(BaseTooltip.Ins);
        Assert.Equal((_card.runeD2, true), (rune.runeData, rune.isShowRune));
        Assert.Same(_card.rune2!.Transform.Parent, rune.Target);
    }

    [Fact]
    public void The_class_and_origin_badges_open_the_synergy_tooltips_of_the_hero_alone()
    {
        _card.Setup(Record());

        _card.ShowClassTooltip();
        var classTip = Assert.IsType<SynergyTooltip>(BaseTooltip.Ins);
        Assert.Same(_card.classBG!.Transform, classTip.Target);
        // A count of 1 without master status shows that the effect was made for this hero alone
        // and not from a team's synergy.
        Assert.Equal((HeroClass.Hunter, 1, false), (((ClassEffectConfig)classTip.syneryEffect!.Config).Class, classTip.syneryEffect.Count, classTip.syneryEffect.IsMaster));
        Assert.Equal("Hunter", classTip.nameText!.text);

        _card.ShowOriginTooltip();
        var originTip = Assert.IsType<SynergyTooltip>(BaseTooltip.Ins);
        Assert.Same(_card.originDecor!.Transform, originTip.Target);
        Assert.Equal(HeroOrigin.Ninja, ((OriginEffectConfig)originTip.syneryEffect!.Config).Origin);
    }

    [Fact]
    public void The_card_detail_popup_shows_the_info_it_was_given_and_closes()
    {
        var popup = CardDetailPopup.Show(Info())!;
        // Gives the opening time to finish; the closing below needs the same, because visibility
        // is not expected to change at once.
        _ui.Frames(30);

        Assert.Equal(ViewVisibility.Visible, popup.Popup.Visibility);
        // Level 7 and a hidden token row match the info form, so the popup passes its info on to
        // the card's own setup.
        Assert.Equal(("Lv 7", false), (popup.card.gradeText!.text, popup.card.tokenIDObj!.ActiveSelf));
        popup.OnClose();
        _ui.Frames(30);
        Assert.NotEqual(ViewVisibility.Visible, popup.Popup.Visibility);
    }

    /// <summary>
    /// The frame is the image on the slot icon's parent, so this relies on every icon sitting
    /// directly inside its frame.
    /// </summary>
    private static Image Frame(Image slot) => slot.Transform.Parent!.SceneObject.GetComponent<Image>()!;
}
