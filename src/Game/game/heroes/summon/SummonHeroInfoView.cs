using Backend.Contract;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.models;
using game.heroes.synergies;
using game.shop.currencies;
using game_service;
using kolra.ui.popups;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.summon;

/// <summary>
/// The summon reveal: the heroes of one summon (or of a milestone claim that gives heroes) one at a time, each
/// hero's model playing its summon sequence on the stand of the scroll kind, then its name, level, rarity, class and
/// origin; continue steps to the next hero, skip (and continue on the last) reloads the collection and the energy and
/// shows the whole result as cards, with summon-again buttons for the same kind and the back button. The heroes, the
/// kind and the first-load flag are the world's and outlive the view: a showing without a first load keeps what the
/// view showed.
/// </summary>
public sealed class SummonHeroInfoView : BaseView
{
    public const string kViewName = "SummonHeroInfo";
    public const string kShowEvent = "ShowSummonHeroInfo";
    public const string kResultTrigger = "result";
    public const string kPlaceholder = "...";
    public const string kLevelLabel = "summon.level";
    public const string kLevelSeparator = " ";

    /// <summary>Real-time seconds from the start of a summon sequence to the skip-animation control.</summary>
    public const float kCancelDelay = 0.5f;

    public UIHero3D? uIHero3D;
    public TextLabel? nameText;
    public TextLabel? gradeText;
    public TextLabel? rateTxt;
    public Image? rateIcon;
    public Image? classImg;
    public Image? ogirinImg;
    public SceneObject? cancelAnim;
    public SceneObject[] relatedObj = [];
    public Button? continueBtn;
    public Button? backBtn;
    public Button? skipBtn;
    public Button? summonSingleBtn;
    public Button? summonMultiBtn;
    public SceneObject? heroInfoObj;
    public SceneObject? heroSingle;
    public SceneObject? heroList;
    public HeroesCardManager? heroCard;
    public HeroesCardManager[] heroCards = [];
    public Animator? animatorSingle;
    public Animator? animatorMultiple;
    public SceneObject? backgroundCommon;
    public SceneObject? backgroundEpic;
    public SceneObject? backgroundLegendary;
    public SceneObject? bGStandCommon;
    public SceneObject? bGStandEpic;
    public SceneObject? bGStandLegendary;
    public SceneObject? standCommon;
    public SceneObject? standEpic;
    public SceneObject? standLegendary;
    public UICurrency? commonScroll;
    public UICurrency? epicScroll;
    public UICurrency? legendaryScroll;
    public SoundyPlayer? summonSound;
    public SoundyPlayer? skipSound;

    /// <summary>Position in <see cref="heroes"/> of the hero being revealed.</summary>
    public int index;
    public HeroConfig? heroConfig;
    public Currency? scrollCurrency;

    private int _reveal;
    private DelayedCall? _cancelShow;

    /// <summary>The heroes to reveal.</summary>
    public static List<Hero> heroes { get => Reveal.heroes; set => Reveal.heroes = value; }

    /// <summary>The scroll kind of the summon (16 common, 17 epic, 18 legendary).</summary>
    public static int itemType { get => Reveal.itemType; set => Reveal.itemType = value; }

    /// <summary>Set by <see cref="Show"/>: the next showing starts the reveal over.</summary>
    public static bool firstLoad { get => Reveal.firstLoad; set => Reveal.firstLoad = value; }

    /// <summary>The summon, skip or collection reload started last; complete when none runs.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    private static RevealState Reveal => World.Require().State<RevealState>();

    /// <summary>Stores the heroes, the kind and the first-load flag and sends the event that brings up the view (built on first use).</summary>
    public static void Show(List<Hero> heroes, int type, bool firstLoad)
    {
        (SummonHeroInfoView.heroes, itemType, SummonHeroInfoView.firstLoad) = (heroes, type, firstLoad);
        if (UiSystem.Require().Views.Find(kViewName) is null)
        {
            SummonHeroInfoViewLook.Build();
        }
        UiSystem.Require().Bus.Send(kShowEvent);
    }

    /// <summary>Starts the reveal when first loaded; the view is not reported to analytics.</summary>
    protected override void OnShow()
    {
        if (!firstLoad)
        {
            return;
        }
        InfoSetUp(false);
        cancelAnim?.SetActive(false);
        SetRelated(false);
        uIHero3D?.SceneObject.SetActive(false);
        index = 0;
        firstLoad = false;
        Reset();
        GameGlobals.HeroModelRotatable = false;
        GameGlobals.HeroModelTapAnim = true;
        if (uIHero3D?.Controller is { } controller)
        {
            controller.ResetRotation();
            controller.PlayIdle2(true);
        }
        SetUpBackground();
        SetUpCards();
        SummonHero(0);
    }

    public void SummonSingle() => Pending = SummonAgain(1);

    public void SummonMultiple() => Pending = SummonAgain(ScrollSummonView.kMultipleCount);

    /// <summary>The next hero, or the result after the last.</summary>
    public void Continue()
    {
        continueBtn?.SceneObject.SetActive(false);
        if (index >= heroes.Count - 1)
        {
            Pending = SkipSummon();
            return;
        }
        index++;
        SummonHero(index);
    }

    /// <summary>Reloads the collection and the energy, ends the running sequence and shows the result.</summary>
    public async Task SkipSummon()
    {
        _reveal++;
        skipBtn?.SceneObject.SetActive(false);
        continueBtn?.SceneObject.SetActive(false);
        await UpdateHeroes();
        AnimCancel();
        InfoSetUp(true);
        skipSound?.Play();
        var animator = heroes.Count > 1 ? animatorMultiple : heroes.Count == 1 ? animatorSingle : null;
        animator?.ResetTrigger(kResultTrigger);
        animator?.SetTrigger(kResultTrigger);
    }

    public void Skip() => Pending = SkipSummon();

    /// <summary>Ends the running sequence: the model back at rest and shown, the information and buttons shown.</summary>
    public void AnimCancel()
    {
        StopCancelDelay();
        cancelAnim?.SetActive(false);
        uIHero3D?.CancelAnim();
        SetRelated(true);
        ShowModel(true);
    }

    /// <summary>The tooltip of the revealed hero's class or origin synergy within the summoned team, beside its icon.</summary>
    public void ShowSynergyTooltipClick(bool isClass)
    {
        if (index < 0 || index >= heroes.Count)
        {
            return;
        }
        var hero = heroes[index];
        var set = new TeamSynergySet(heroes);
        var tracker = isClass ? set.GetClassSynergy(hero.Class) : set.GetOriginSynergy(hero.Origin);
        var anchor = (isClass ? classImg : ogirinImg)?.Transform.Parent;
        if (tracker is not null && anchor is not null)
        {
            SynergyTooltip.Show(anchor, tracker);
        }
    }

    /// <summary>The collection downloaded again, then the energy read; a failed energy read leaves the energy as it was.</summary>
    public static async Task UpdateHeroes()
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        var energy = await GameService.GetEnergy();
        if (energy is { code: ResponseCode.SUCCESS })
        {
            Energy.SetAmount(energy.energy);
        }
    }

    /// <summary>Shows the revealing elements (done false) or the result's (done true).</summary>
    public void InfoSetUp(bool done)
    {
        SetActive(!done, continueBtn, skipBtn);
        heroInfoObj?.SetActive(!done);
        SetActive(done, backBtn, summonSingleBtn, summonMultiBtn);
        heroList?.SetActive(done && heroes.Count > 1);
        heroSingle?.SetActive(done && heroes.Count == 1);
        standCommon?.SetActive(!done && itemType == (int)ItemType.CommonScroll);
        standEpic?.SetActive(!done && itemType == (int)ItemType.EpicScroll);
        standLegendary?.SetActive(!done && itemType == (int)ItemType.LegendaryScroll);
        GameGlobals.EventQuestsStale = done;
    }

    /// <summary>The rarity's name and its rate icon in the configured colour; a B hero shows neither.</summary>
    public void UpdateRarityText(HeroRarity rarity) => RarityBadge.Show(rateTxt, rateIcon, rarity);

    private async Task SummonAgain(int count)
    {
        if (await ScrollSummonView.Summon(itemType, scrollCurrency, count))
        {
            Show(GameGlobals.SummonedHeroes, itemType, true);
            OnShow();
        }
    }

    private void Reset()
    {
        SetText(nameText, kPlaceholder);
        SetText(gradeText, kPlaceholder);
        rateTxt?.SceneObject.SetActive(false);
        rateIcon?.SceneObject.SetActive(false);
    }

    private void SetUpBackground()
    {
        var kind = itemType switch
        {
            (int)ItemType.CommonScroll => 0,
            (int)ItemType.EpicScroll => 1,
            _ => 2,
        };
        scrollCurrency = kind switch
        {
            0 => CommonScroll.Currency,
            1 => EpicScroll.Currency,
            _ => LegendaryScroll.Currency,
        };
        backgroundCommon?.SetActive(kind == 0);
        backgroundEpic?.SetActive(kind == 1);
        backgroundLegendary?.SetActive(kind == 2);
        bGStandCommon?.SetActive(kind == 0);
        bGStandEpic?.SetActive(kind == 1);
        bGStandLegendary?.SetActive(kind == 2);
        commonScroll?.SceneObject.SetActive(itemType == (int)ItemType.CommonScroll);
        epicScroll?.SceneObject.SetActive(itemType == (int)ItemType.EpicScroll);
        legendaryScroll?.SceneObject.SetActive(itemType == (int)ItemType.LegendaryScroll);
    }

    private void SetUpCards()
    {
        if (heroes.Count > 1)
        {
            for (var i = 0; i < heroCards.Length; i++)
            {
                if (i < heroes.Count)
                {
                    heroCards[i].SceneObject.SetActive(true);
                    heroCards[i].Setup(heroes[i], true);
                }
                else
                {
                    heroCards[i].SceneObject.SetActive(false);
                }
            }
        }
        else if (heroes.Count == 1)
        {
            heroCard?.Setup(heroes[0], true);
        }
    }

    private void SummonHero(int at)
    {
        if (at < 0 || at >= heroes.Count)
        {
            return;
        }
        var reveal = ++_reveal;
        _ = SetUpHero(heroes[at], () =>
        {
            if (reveal != _reveal)
            {
                return;
            }
            uIHero3D?.SceneObject.SetActive(true);
            summonSound?.Play();
            SummonAnim();
        });
    }

    /// <summary>Loads the hero's model into the 3D view and fills its information; <paramref name="onDone"/> runs when it is shown.</summary>
    private async Task SetUpHero(Hero hero, Action onDone)
    {
        await HeroModels.RegisterAsync(hero.Detail);
        await hero.EnsureFullResAsset();
        if (!this.IsAlive())
        {
            return;
        }
        heroConfig = hero.Config;
        if (uIHero3D is not null)
        {
            uIHero3D.SetHero(hero);
            await uIHero3D.Loading;
            if (!this.IsAlive())
            {
                return;
            }
        }
        SetText(nameText, hero.Name);
        SetText(gradeText, TextHelpers.Translate(kLevelLabel, false) + kLevelSeparator + hero.grade);
        UpdateRarityText(hero.rarity);
        var classColor = GameConfig.Ins?.GetClass(hero.Class)?.color ?? Color.White;
        HeroCardIdentity.SetPicture(ogirinImg, GameConfig.Ins?.GetOrigin(hero.Origin)?.SynergyIcon);
        HeroCardIdentity.SetPicture(classImg, GameConfig.Ins?.GetClass(hero.Class)?.SynergyIcon);
        HeroCardIdentity.Tint(classColor, Backdrop(ogirinImg), Backdrop(classImg));
        onDone();
    }

    /// <summary>The revealed hero's summon sequence: the model appears as its glow comes, the skip-animation control after a delay.</summary>
    private void SummonAnim()
    {
        SetRelated(false);
        ShowModel(false);
        StopCancelDelay();
        _cancelShow = Tweens.DelayedCall(kCancelDelay, () => cancelAnim?.SetActive(true), ignoreTimeScale: true);
        uIHero3D?.Summon(() =>
        {
            StopCancelDelay();
            cancelAnim?.SetActive(false);
            SetRelated(true);
        }, () => ShowModel(true));
    }

    private void StopCancelDelay()
    {
        _cancelShow?.Kill();
        _cancelShow = null;
    }

    /// <summary>Whether the picture the model is drawn into shows (the model has a picture only once it is placed).</summary>
    private void ShowModel(bool shown)
    {
        if (uIHero3D?.Model is not null && uIHero3D.GetComponent<Image>() is { } picture)
        {
            picture.Enabled = shown;
        }
    }

    private void SetRelated(bool shown)
    {
        foreach (var related in relatedObj)
        {
            related.SetActive(shown);
        }
    }

    private static Image? Backdrop(Image? icon) => icon?.Transform.Parent?.SceneObject.GetComponent<Image>();

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    private static void SetActive(bool shown, params ReadOnlySpan<Button?> buttons)
    {
        foreach (var button in buttons)
        {
            button?.SceneObject.SetActive(shown);
        }
    }

    protected override void OnDisable() => StopCancelDelay();

    /// <summary>The world's reveal: its heroes, kind and first-load flag.</summary>
    private sealed class RevealState
    {
        public List<Hero> heroes = [];
        public int itemType;
        public bool firstLoad;
    }
}
