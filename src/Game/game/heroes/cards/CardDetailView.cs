using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.decks;
using game.heroes.gear;
using game.heroes.models;
using game_service;
using kolra;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.ui.sound;
using kolra.ui.tabs;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.cards;

/// <summary>
/// The full-screen detail of one hero card: its turning model, name, description, grade, star row, rarity, class and
/// origin (each opening its synergy tooltip), attack target, the stat panel, two skill slots, three equipment and three
/// rune slots (each opening its tooltip), and arrows that page through a list of cards. It opens in three modes through <see cref="Show(Hero)"/> and
/// its overloads: an owned card paging through the whole collection (with the select-into-deck button, the grade panel
/// and the evolve and transcend buttons by their rules), an owned card paging through a given list for viewing only,
/// and an in-match card paging through its team (without the skins page). The selection is the world's; every step of
/// the set-up reads it again after each wait, so overlapping set-ups end on the card selected last.
/// </summary>
public sealed partial class CardDetailView : BaseView
{
    public const string kViewName = "CardDetail";
    public const string kShowEvent = "show_card_detail";
    public const string kGradeTerm = "TXT_GRADE";
    public const string kGradeSeparator = " ";

    /// <summary>The skill name of an empty skill slot.</summary>
    public const string kEmptySkillName = "";


    public const int kStarCount = 6;

    public Image? bg;
    public UIHero3D? uIHero3D;
    public TextLabel? nameText;
    public TextLabel? gradeText;
    public TextLabel? desText;
    public TextLabel? atkTypeText;
    public TextLabel? targetTypeText;
    public TextLabel? rateTxt;
    public Image? rateIcon;
    public Image? classImg;
    public Image? ogirinImg;
    public HeroCardDetailControl? skill1;
    public HeroCardDetailControl? skill2;
    public HeroCardDetailControl? equipment1;
    public HeroCardDetailControl? equipment2;
    public HeroCardDetailControl? equipment3;
    public HeroCardDetailControl? rune1;
    public HeroCardDetailControl? rune2;
    public HeroCardDetailControl? rune3;
    public SceneObject? selectBtn;
    public UITab? heroDetailTab;
    public SceneObject? skinsTabBtnObj;
    public SceneObject? HeroExpPanel;
    public TextLabel? gradeCurText;
    public TextLabel? gradeMaxText;
    public SceneObject? cancelAnim;
    public List<SceneObject> relatedObj = [];
    public Button? evolutionBtn;
    public Button? transcendBtn;
    public SceneObject? GoldStarTemplate;
    public SceneObject? PurpleStarTemplate;
    public SceneObject? EmptyStarTemplate;
    public Transform? StarGroup;
    public SoundyPlayer? evolutionSfx;
    public SoundyPlayer? transcendSfx;

    public HeroConfig? heroConfig;
    public int maxGrade = 60;
    public bool isSwapHero;
    public EquipmentDetail equip1Detail;
    public EquipmentDetail equip2Detail;
    public EquipmentDetail equip3Detail;

    private Task _setUp = Task.CompletedTask;
    private Task _skinData = Task.CompletedTask;

    /// <summary>The latest set-up (complete when none runs).</summary>
    public Task SetUp => _setUp;

    /// <summary>The latest read of the card's skin offers (complete when none runs).</summary>
    public Task SkinData => _skinData;

    /// <summary>The kinds of the star row's stars as last drawn, in order.</summary>
    public IReadOnlyList<SceneObject?> StarKinds => _starKinds;

    private readonly List<SceneObject?> _starKinds = [];

    /// <summary>Opens the detail of an owned card, paging through every owned card.</summary>
    public static void Show(Hero hero)
    {
        CardDetailView.hero = hero;
        lsHeroesOwn = Hero.GetAllHeroes();
        (useDeck, isOpp, isSummon) = (false, false, false);
        Open();
    }

    /// <summary>Opens the detail of an owned card paging through the given cards; view-only hides every upgrade.</summary>
    public static void Show(Hero hero, List<Hero> heroes, bool isShowOnly)
    {
        CardDetailView.hero = hero;
        heroSummons = heroes;
        (useDeck, isOpp) = (false, false);
        isSummon = isShowOnly;
        Open();
    }

    /// <summary>Opens the detail of an in-match card, paging through its team.</summary>
    public static void Show(IngameHero heroDeck, List<IngameHero> heroDecks, bool isOpp)
    {
        CardDetailView.heroDeck = heroDeck;
        CardDetailView.heroDecks = heroDecks;
        CardDetailView.isOpp = isOpp;
        (useDeck, isSummon) = (true, false);
        Open();
    }

    /// <summary>Builds the world's view on first use, then raises the event that shows it.</summary>
    private static void Open()
    {
        if (Current is null)
        {
            Selected.view = CardDetailViewLook.Build();
        }
        MessageBus.Current.Send(kShowEvent);
    }

    /// <summary>Whether the evolve button shows: at a grade that is a multiple of 10 the stars have not reached, below the top grade.</summary>
    public static bool ShowsEvolve(int grade, int expert, int maxGrade) => grade % 10 == 0 && grade / 10 >= expert && grade < maxGrade;

    /// <summary>Whether the transcend button shows: at a multiple of 10 above the tier, or with the tier two or more below the stars past grade 9.</summary>
    public static bool ShowsTranscend(int grade, int expert, int hyperExpert) =>
        (grade % 10 == 0 && hyperExpert < grade / 10) || (hyperExpert < expert - 1 && grade > 9);

    protected override void OnShow()
    {
        base.OnShow();
        if (upgradeBtn is not null)
        {
            upgradeBtn.Clicked += OnUpgradeClick;
        }
        BindUpgradeButtons(true);
        curLevel = 1;
        curStar = 1;
        starConfig = GameConfig.Ins?.FindStarConfig(1);
        UpgradeVFX?.Stop();
        upgradeSfx?.Stop();
        evolutionSfx?.Stop();
        transcendSfx?.Stop();
        _setUp = SetUpHero();
        if (!useDeck)
        {
            _skinData = LoadingSkinData();
        }
        _upgradeRequire = UpdateUpgradeRequire();
        selectBtn?.SetActive(!useDeck && !isSummon);
        ShowDeveloperEntry();
        GameGlobals.HeroModelRotatable = true;
        GameGlobals.HeroModelTapAnim = true;
        if (uIHero3D?.Controller is { } controller)
        {
            uIHero3D.SetBackground(bg);
            controller.ResetRotation();
            controller.PlayIdle2(true);
        }
        HeroExpPanel?.SetActive(!useDeck && !isSummon);
        cancelAnim?.SetActive(false);
        relatedObj.ForEach(static item => item.SetActive(true));
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (upgradeBtn is not null)
        {
            upgradeBtn.Clicked -= OnUpgradeClick;
        }
        BindUpgradeButtons(false);
        skinsTab?.HideSkins();
        GameGlobals.HeroModelRotatable = false;
        GameGlobals.HeroModelTapAnim = false;
    }

    /// <summary>Turns to the previous or next card of the mode's list, wrapping at both ends.</summary>
    public void ChangeHeroBtn(bool isLeft)
    {
        if (isSwapHero)
        {
            return;
        }
        isSwapHero = true;
        if (useDeck)
        {
            heroDeck = Page(heroDecks, heroDeck, isLeft);
            heroConfig = heroDeck?.config;
        }
        else
        {
            hero = Page(isSummon ? heroSummons : lsHeroesOwn, hero, isLeft);
        }
        _setUp = SetUpHero();
        if (!useDeck)
        {
            _skinData = LoadingSkinData();
        }
        isSwapHero = false;
    }

    /// <summary>Hides the model and opens the deck popup for the card; its hiding shows the model again.</summary>
    public void SelectHero()
    {
        if (hero is not { } card)
        {
            return;
        }
        uIHero3D?.SceneObject.SetActive(false);
        GameGlobals.HeroModelRotatable = false;
        var popup = ChangeHeroDeckPopup.Show(card);
        popup.onHide = () =>
        {
            GameGlobals.HeroModelRotatable = true;
            uIHero3D?.SceneObject.SetActive(true);
        };
    }

    /// <summary>Plays the evolution on the model with the panels hidden and turning off; its end brings them back with its sound.</summary>
    public void EvolutionAnim() => PlayUpgrade(evolutionSfx, (view, done) => view.PlayEvolution(done));

    public void TranscendAnim() => PlayUpgrade(transcendSfx, (view, done) => view.PlayTranscend(done));

    /// <summary>Ends the upgrade animation at once, without its sound: the panels and turning come back.</summary>
    public void AnimCancel()
    {
        cancelAnim?.SetActive(false);
        uIHero3D?.CancelAnim();
        GameGlobals.HeroModelRotatable = true;
        relatedObj.ForEach(static item => item.SetActive(true));
    }

    private void PlayUpgrade(SoundyPlayer? sound, Action<UIHero3D, Action> play)
    {
        cancelAnim?.SetActive(true);
        GameGlobals.HeroModelRotatable = false;
        relatedObj.ForEach(static item => item.SetActive(false));
        if (uIHero3D is not { } view)
        {
            return;
        }
        play(view, () =>
        {
            sound?.Play();
            cancelAnim?.SetActive(false);
            GameGlobals.HeroModelRotatable = true;
            relatedObj.ForEach(static item => item.SetActive(true));
        });
    }

    /// <summary>The previous or next entry of the list, wrapping; the entry itself when it is not in the list.</summary>
    private static T? Page<T>(List<T> list, T? current, bool isLeft) where T : class =>
        current is null ? list.FirstOrDefault()
            : (isLeft ? list.PreviousItem(current, true) : list.NextItem(current, true)) ?? current;

    /// <summary>Shows the selected card; each step after a wait reads the selection again.</summary>
    private async Task SetUpHero()
    {
        heroDetailTab?.FocusTab(heroDetailTab.defaultIndex);
        Reset();
        try
        {
            if (useDeck)
            {
                skinsTabBtnObj?.SetActive(false);
                if (heroDeck is { } card)
                {
                    await EnsureFullResAsset(card);
                }
            }
            else
            {
                skinsTabBtnObj?.SetActive(true);
                if (hero is { } owned)
                {
                    await HeroModels.RegisterAsync(owned.Detail);
                    await owned.EnsureFullResAsset();
                }
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"{Name}: the card's model did not load: {exception.Message}");
            return;
        }
        if (!this.IsAlive() || !ShowIdentity())
        {
            return;
        }
        SetText(levelText, curLevel.ToString(CultureInfo.CurrentCulture));
        if (starIcon is not null)
        {
            starIcon.sprite = Sprite.Of(starConfig?.icon);
        }
        starMulti = starConfig?.multiplyValue ?? 1;
        ShowSkill(skill1, heroConfig?.skillInfo1);
        ShowSkill(skill2, heroConfig?.skillInfo2);
        CheckNFTCard();
        await CheckEquipment();
        await CheckRune();
        if (!this.IsAlive())
        {
            return;
        }
        if (useDeck)
        {
            if (heroDeck is { } card)
            {
                UpdateHeroStat(card);
            }
        }
        else if (hero is { } owned)
        {
            UpdateHeroStat(owned);
        }
    }

    /// <summary>Writes the identity of the selected card; false when the mode has no card.</summary>
    private bool ShowIdentity()
    {
        if (useDeck)
        {
            if (heroDeck is not { } card)
            {
                return false;
            }
            heroConfig = card.detail.Config;
            if (isOpp)
            {
                uIHero3D?.SetOppHero(card);
            }
            else
            {
                uIHero3D?.SetHero(card);
            }
            uIHero3D?.SetBackground(bg);
            SetText(nameText, card.detail.Name);
            LabelTerms.SetTermOrText(desText, card.detail.DescriptionTerm);
            ShowTarget(card.detail.TargetType, card.TargetType);
            ShowGrade(card.info.grade);
            evolutionBtn?.SceneObject.SetActive(false);
            transcendBtn?.SceneObject.SetActive(false);
            ShowStars(card.info.expert, card.info.hyperExpert);
            UpdateRarityText(card.info.rarity);
            ShowClassAndOrigin(card.info.heroClass, card.info.heroOrigin);
            return true;
        }
        if (hero is not { } owned)
        {
            return false;
        }
        heroConfig = owned.Config;
        uIHero3D?.SetHero(owned);
        uIHero3D?.SetBackground(bg);
        SetText(nameText, owned.Name);
        ShowGrade(owned.grade);
        SetText(gradeCurText, owned.grade.ToString(CultureInfo.CurrentCulture));
        SetText(gradeMaxText, maxGrade.ToString(CultureInfo.CurrentCulture));
        evolutionBtn?.SceneObject.SetActive(!isSummon && ShowsEvolve(owned.grade, owned.expert, maxGrade));
        transcendBtn?.SceneObject.SetActive(!isSummon && ShowsTranscend(owned.grade, owned.expert, owned.hyperExpert));
        ShowStars(owned.expert, owned.hyperExpert);
        UpdateGradeUI(owned.NextGradeIGC, owned.NextGradeExp);
        LabelTerms.SetTermOrText(desText, owned.DescriptionTerm);
        ShowTarget(owned.TargetType, owned.TargetType);
        UpdateRarityText(owned.rarity);
        ShowClassAndOrigin(owned.Class, owned.Origin);
        return true;
    }

    /// <summary>Reads the card's skin offers when the player's data is mirrored and the backend client has none cached for it.</summary>
    private async Task LoadingSkinData()
    {
        if (!GlobalConfig.StoreRemoteData || hero is not { } card)
        {
            return;
        }
        var serverId = card.GetServerId;
        if (GameService.ShopHeroSkinData.Exists(entry => entry.heroId == serverId))
        {
            return;
        }
        await GameService.GetShopHeroSkin(serverId);
    }

    /// <summary>Loads the in-match card's configuration and full-resolution model when missing.</summary>
    private static async Task EnsureFullResAsset(IngameHero card)
    {
        await HeroModels.RegisterAsync(card.detail);
        if (card.detail.Config is null)
        {
            await card.detail.LoadConfig();
        }
        if (card.detail.Config is { fullResTemplate: null } config)
        {
            await config.LoadFullResTemplate();
        }
    }

    private async Task CheckEquipment()
    {
        HeroCardDetailControl?[] slots = [equipment1, equipment2, equipment3];
        for (var i = 0; i < slots.Length; i++)
        {
            var id = EquipmentId(i);
            var detail = id > 0 ? EquipmentDetail.Find(id) : default;
            SetEquipDetail(i, detail);
            if (detail.detail is null)
            {
                slots[i]?.Clear();
                continue;
            }
            if (detail.Config is null && !await Loaded(detail.LoadConfig, "equipment", id))
            {
                continue;
            }
            slots[i]?.SetupEquipment(detail, CardClass);
        }
    }

    private async Task CheckRune()
    {
        HeroCardDetailControl?[] slots = [rune1, rune2, rune3];
        for (var i = 0; i < slots.Length; i++)
        {
            var id = RuneId(i);
            var rune = id > 0 ? RuneDetail.Find(id) : default;
            if (rune.detail is null)
            {
                slots[i]?.Clear();
                continue;
            }
            if (rune.Config is null && !await Loaded(rune.LoadConfigAsync, "rune", id))
            {
                continue;
            }
            slots[i]?.SetRune(rune, CardClass);
        }
    }

    /// <summary>The equipment id in the card's slot (0 to 2): the in-match card's in the in-match mode, else the owned card's.</summary>
    private int EquipmentId(int slot) => useDeck
        ? heroDeck is { } card ? (slot == 0 ? card.info.item1 : slot == 1 ? card.info.item2 : card.info.item3) : 0
        : hero is { } owned ? (slot == 0 ? owned.Equipment1 : slot == 1 ? owned.Equipment2 : owned.Equipment3) : 0;

    /// <summary>The rune id in the card's slot (0 to 2), as <see cref="EquipmentId"/>.</summary>
    private int RuneId(int slot) => useDeck
        ? heroDeck is { } card ? (slot == 0 ? card.info.rune1 : slot == 1 ? card.info.rune2 : card.info.rune3) : 0
        : hero is { } owned ? (slot == 0 ? owned.Rune1 : slot == 1 ? owned.Rune2 : owned.Rune3) : 0;

    /// <summary>Waits for a configuration load; a failed one is logged and leaves its slot as it was.</summary>
    private async Task<bool> Loaded(Func<Task> load, string kind, int id)
    {
        try
        {
            await load();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"{Name}: the configuration of {kind} {id} did not load: {exception.Message}");
            return false;
        }
    }

    private HeroClass CardClass => useDeck ? heroDeck?.info.heroClass ?? HeroClass.NONE : hero?.Class ?? HeroClass.NONE;

    private void SetEquipDetail(int slot, EquipmentDetail detail)
    {
        switch (slot)
        {
            case 0:
                equip1Detail = detail;
                break;
            case 1:
                equip2Detail = detail;
                break;
            default:
                equip3Detail = detail;
                break;
        }
    }

    private static void ShowSkill(HeroCardDetailControl? slot, SkillInfo? skill)
    {
        if (slot is null)
        {
            return;
        }
        slot.Clear();
        if (skill is not null && skill.skillName != kEmptySkillName)
        {
            slot.SetSkill(skill);
        }
    }

    private void ShowGrade(int grade) =>
        SetText(gradeText, TextHelpers.Translate(kGradeTerm, true) + kGradeSeparator + grade.ToString(CultureInfo.CurrentCulture));

    /// <summary>The definition's target type by its declared name, and the card's target mode in its colour.</summary>
    private void ShowTarget(HeroTargetType declared, HeroTargetType mode)
    {
        SetText(atkTypeText, declared.ToString());
        if (targetTypeText is not null)
        {
            targetTypeText.text = GameGlobals.TargetModeText(mode);
            targetTypeText.color = GameConfig.Ins?.FindTargetTypeColor(mode)?.colorType ?? Color.White;
        }
    }

    /// <summary>Six stars: purple below the tier, gold below the stars, then empty.</summary>
    private void ShowStars(int expert, int hyperExpert)
    {
        _starKinds.Clear();
        if (StarGroup is null)
        {
            return;
        }
        StarGroup.SceneObject.DestroyChildren();
        for (var i = 0; i < kStarCount; i++)
        {
            var template = i < hyperExpert ? PurpleStarTemplate : i < expert ? GoldStarTemplate : EmptyStarTemplate;
            _starKinds.Add(template);
            if (template is not null)
            {
                World.Instantiate(template, StarGroup).SetActive(true);
            }
        }
    }

    /// <summary>The rarity's name and badge; a <see cref="HeroRarity.B"/> card shows neither.</summary>
    public void UpdateRarityText(HeroRarity rarity) => RarityBadge.Show(rateTxt, rateIcon, rarity);

    /// <summary>The origin's and the class's icons, both framed in the class colour.</summary>
    private void ShowClassAndOrigin(HeroClass heroClass, HeroOrigin origin)
    {
        var classConfig = GameConfig.Ins?.GetClass(heroClass);
        var color = classConfig?.color ?? Color.White;
        foreach (var (image, texture) in new[] { (ogirinImg, GameConfig.Ins?.GetOrigin(origin)?.background), (classImg, classConfig?.rateIcon) })
        {
            if (image is null)
            {
                continue;
            }
            image.sprite = Sprite.Of(texture);
            if (image.SceneObject.Transform.Parent?.SceneObject.GetComponent<Image>() is { } frame)
            {
                frame.color = color;
            }
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
