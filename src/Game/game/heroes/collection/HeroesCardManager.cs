using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.gear;
using game.playerdata;
using game_service.records;
using kolra.ui.widgets;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace game.heroes.collection;

/// <summary>
/// The hero card of the grids and lists: an owned card (<see cref="Setup(Hero, bool)"/>) with its portrait, class and
/// origin, rarity badge, target mode, equipment and rune slots, grade and stars, token line and its in-deck, hire and
/// novice marks; or a token-bound material record of the backend (<see cref="Setup(RemoteHeroData, bool)"/>) with the
/// material mark. A card shows what it was last given and does not follow later changes of the data.
/// </summary>
public sealed class HeroesCardManager : HeroCardFace
{
    public const string kTokenPrefix = "#";
    public const string kHiredText = "HIRED";
    public const string kNovicePrefix = "Novice ";
    public const string kExpiredText = "Returned";

    /// <summary>The names of novice levels 1 to 5; any other level reads as level 1.</summary>
    public static readonly string[] kNoviceLevels = ["Recruit", "Apprentice", "Adept", "Veteran", "Elite"];

    public SceneObject? originObj;
    public SceneObject? usingHighlightNode;
    public SceneObject? timeHireObj;
    public UICountDownTime? uiTimeCountdown;
    public SceneObject? noviceObj;
    public TextLabel? noviceText;
    public SceneObject? masterialObj;
    public Button? cardDetailBtn;
    public Image? selection;
    public Image? frame;

    private static readonly Color s_selected = new(255, 246, 210);
    private bool _selected;

    /// <summary>The owned card shown; none while a material record is shown.</summary>
    public Hero? hero { get; private set; }

    /// <summary>The material record shown; none while an owned card is shown.</summary>
    public RemoteHeroData? remoteHeroData { get; private set; }

    /// <summary>Whether the card is framed as the selected one of its screen.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (selection is not null)
            {
                selection.color = value ? s_selected : Color.Clear;
            }
        }
    }

    /// <summary>Shows an owned card; <paramref name="showUsing"/> allows the in-deck mark.</summary>
    public void Setup(Hero hero, bool showUsing)
    {
        if (ReferenceEquals(this.hero, hero))
        {
            ShowUsing(showUsing);
            CheckGrade();
            return;
        }
        (this.hero, remoteHeroData) = (hero, null);
        SceneObject.SetActive(true);
        ShowIdentity(hero.Name, hero.Icon, hero.Class, hero.Origin, hero.TargetType);
        if (hero.isNFT)
        {
            SetActive(tokenIDObj, true);
            SetText(tokenIDText, hero.tag == Hero.kHiredTag ? kHiredText
                : kTokenPrefix + (hero.tag == Hero.kNoviceTag ? hero.nftTokenId : hero.tokenId));
            SetActive(originObj, hero.original);
        }
        else
        {
            SetActive(tokenIDObj, false);
            SetActive(originObj, false);
        }
        UpdateRarityText(hero.rarity);
        CheckEquipment();
        CheckRune();
        ShowUsing(showUsing);
        if (cardDetailBtn is not null)
        {
            cardDetailBtn.interactable = true;
        }
        CheckTabCard();
        CheckGrade();
    }

    /// <summary>Shows a material record; <paramref name="interactable"/> sets the detail button.</summary>
    public void Setup(RemoteHeroData data, bool interactable)
    {
        ShowRecord(data, interactable);
        SetActive(tokenIDObj, true);
        SetText(tokenIDText, kTokenPrefix + data.tokenId);
        SetActive(masterialObj, true);
    }

    /// <summary>Shows a hero record a shop sells: the card without token line or marks; the detail button stays usable.</summary>
    public void ShowForSale(RemoteHeroData data)
    {
        ShowRecord(data, interactable: true);
        SetActive(tokenIDObj, false);
        SetActive(masterialObj, false);
    }

    private void ShowRecord(RemoteHeroData data, bool interactable)
    {
        (remoteHeroData, hero) = (data, null);
        SceneObject.SetActive(true);
        var definition = HeroDetail.FindByServerId(data.heroId);
        if (definition.detail is null)
        {
            Log.Error($"The record names hero server id {data.heroId}, which no hero definition carries.");
        }
        ShowIdentity(definition.Name, definition.Icon, data.heroClass, data.heroOrigin, data.targetType);
        SetActive(originObj, false);
        UpdateRarityText(data.Rarity);
        CheckRemoteEquipment();
        CheckRemoteRune();
        SetActive(usingHighlightNode, false);
        SetActive(timeHireObj, false);
        SetActive(noviceObj, false);
        if (cardDetailBtn is not null)
        {
            cardDetailBtn.interactable = interactable;
        }
        CheckRemoteGrade();
    }

    /// <summary>Hides the card and forgets what it showed.</summary>
    public void Hide()
    {
        (hero, remoteHeroData) = (null, null);
        SceneObject.SetActive(false);
    }

    /// <summary>The rarity's name and badge; a <see cref="HeroRarity.B"/> card shows neither.</summary>
    public void UpdateRarityText(HeroRarity rarity)
    {
        RarityBadge.Show(rateText, rateIcon, rarity);
        if (frame is not null)
        {
            frame.color = RarityBadge.ColorOf(rarity);
        }
    }

    /// <summary>Each equipment slot shows the definition of its id, framed in the class colour, or stays empty.</summary>
    public void CheckEquipment()
    {
        if (hero is { } shown)
        {
            ShowSlots([item1, item2, item3], [shown.Equipment1, shown.Equipment2, shown.Equipment3], static id => EquipmentDetail.Find(id).detail);
        }
    }

    public void CheckRune()
    {
        if (hero is { } shown)
        {
            ShowSlots([rune1, rune2, rune3], [shown.Rune1, shown.Rune2, shown.Rune3], static id => RuneDetail.Find(id).detail);
        }
    }

    /// <summary>Slot k takes the equipment whose key is the record's k-th entry; an unknown key is logged, a missing or empty one is not.</summary>
    public void CheckRemoteEquipment()
    {
        if (remoteHeroData is { } data)
        {
            int[] ids = [Hero.EquipmentIdAt(data.items, 0), Hero.EquipmentIdAt(data.items, 1), Hero.EquipmentIdAt(data.items, 2)];
            ShowSlots([item1, item2, item3], ids, static id => EquipmentDetail.Find(id).detail);
        }
    }

    public void CheckRemoteRune()
    {
        if (remoteHeroData is { } data)
        {
            int[] ids = [Hero.RuneIdAt(data.runes, 0), Hero.RuneIdAt(data.runes, 1), Hero.RuneIdAt(data.runes, 2)];
            ShowSlots([rune1, rune2, rune3], ids, static id => RuneDetail.Find(id).detail);
        }
    }

    /// <summary>The hire, novice and material marks by the card's kind.</summary>
    public void CheckTabCard()
    {
        SetActive(timeHireObj, false);
        SetActive(noviceObj, false);
        SetActive(masterialObj, false);
        if (hero is not { } shown)
        {
            return;
        }
        if (shown.tag == Hero.kNoviceTag)
        {
            SetActive(noviceObj, true);
            var level = shown.nftNoviceLevel is >= 1 and <= 5 ? shown.nftNoviceLevel : 1;
            SetText(noviceText, kNovicePrefix + kNoviceLevels[level - 1]);
        }
        else if (shown.tag == Hero.kHiredTag)
        {
            var left = (shown.rentDate.AddDays(shown.dayWillReturn) - Time.UtcNow).TotalSeconds;
            if (left > 0)
            {
                SetActive(timeHireObj, true);
                uiTimeCountdown?.StartWithDuration((float)left);
            }
            else if (uiTimeCountdown is { Seconds: <= 0, timeText: { } text })
            {
                text.text = kExpiredText;
            }
        }
    }

    public void CheckGrade()
    {
        if (hero is { } shown)
        {
            ShowGrade(shown.grade, shown.expert, shown.hyperExpert);
        }
    }

    public void CheckRemoteGrade()
    {
        if (remoteHeroData is { } data)
        {
            ShowGrade(data.grade, data.expert, data.hyperExpert);
        }
    }

    /// <summary>The colour of star <paramref name="star"/> (1-based): transcended, gold or empty.</summary>
    public Color StarColor(int star, int expert, int hyperExpert) =>
        ExpertStars.ColorOf(star, expert, hyperExpert, hyperExpertColor, expertColor, noExpertColor);

    private void ShowUsing(bool showUsing)
    {
        var id = hero?.Id ?? 0;
        SetActive(usingHighlightNode, showUsing && UserSaveData.Ins.UsingDeck.OwnedHeroes.Any(card => card?.Id == id));
    }

    private void ShowIdentity(string name, Texture? icon, HeroClass heroClass, HeroOrigin origin, HeroTargetType target) =>
        ShowIdentity(name, icon, GameConfig.Ins?.GetClass(heroClass), GameConfig.Ins?.GetOrigin(origin), target);

    private void ShowSlots(Image?[] slots, int[] ids, Func<int, ItemDetail?> definitionOf)
    {
        var classColor = GameConfig.Ins?.GetClass(hero?.Class ?? remoteHeroData?.heroClass ?? HeroClass.NONE)?.color ?? Color.White;
        for (var i = 0; i < slots.Length; i++)
        {
            GearSlotFace.Show(slots[i], ids[i] > 0 ? definitionOf(ids[i]) : null, classColor);
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    private static void SetActive(SceneObject? node, bool active) => node?.SetActive(active);
}
