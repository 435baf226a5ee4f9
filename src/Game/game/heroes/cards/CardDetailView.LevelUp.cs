using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.events.quests;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.sound;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace game.heroes.cards;

/// <summary>
/// The level-up panel of the collection mode: the next grade's gold and hero-experience costs (the backend's
/// requirement when the player's data is mirrored, else the local formulas) against the balances, the upgrade button
/// or the locked one, and the level-up itself. A mirrored level-up asks the backend, fills the bar, then the balances
/// become the backend's with a short count, the account experience the backend granted is shown and the level-up is
/// reported to the quests; a refused or failed one shows
/// an information popup and fills the panel again. On the device alone the bar fills and the grade rises, with nothing
/// paid, asked or reported.
/// </summary>
public sealed partial class CardDetailView
{
    public const string kMaxGradeText = "MAX";
    public const string kShortagePrefix = "<color=red>";
    public const string kBalanceSuffix = " /";
    public const string kLevelUpTitleTerm = "TXT_LEVEL_UP";
    public const string kHiredCardTerm = "TXT_HIRED_CARD_NO_LEVEL_UP";
    public const string kNoviceCardTerm = "TXT_NOVICE_CARD_NO_LEVEL_UP";
    public const string kLevelUpFailedTerm = "TXT_LEVEL_UP_FAILED";
    public const float kCountDuration = 0.4f;

    /// <summary>The requirement list's ids of the gold and the hero-experience costs.</summary>
    public const int kIgcRequirementId = 0;
    public const int kExpRequirementId = 8;

    public const float kFillDuration = 0.5f;

    public UIProgressBar? gradeProgresor;
    public TextLabel? expCurText;
    public TextLabel? expRequiredText;
    public TextLabel? igcCurText;
    public TextLabel? igcRequiredText;
    public Button? upgradeBtn;
    public Button? lockedUpgradeBtn;
    public ParticleEffect? UpgradeVFX;
    public SoundyPlayer? upgradeSfx;
    public LateExecutor? executor;

    private Task _upgradeRequire = Task.CompletedTask;
    private Task _levelUp = Task.CompletedTask;
    private Task _currencyAnim = Task.CompletedTask;

    /// <summary>The latest fill of the panel from the backend's requirement (complete when none runs).</summary>
    public Task UpgradeRequire => _upgradeRequire;

    /// <summary>The latest level-up started by the upgrade button (complete when none runs).</summary>
    public Task LevelUp => _levelUp;

    /// <summary>The latest balance refresh after a level-up, up to the start of its count (complete when none runs).</summary>
    public Task CurrencyAnim => _currencyAnim;

    /// <summary>Whether the next grade is out of reach: a balance short, an evolution due first, or the top grade.</summary>
    public static bool IsUpgradeLocked(int grade, int expert, int maxGrade, double igc, double exp, int igcRequired, int expRequired) =>
        exp < expRequired || igc < igcRequired || (grade % 10 == 0 && grade / 10 >= expert) || grade == maxGrade;

    /// <summary>The requirements of the backend's list: the last entry of each id counts, a missing one is 0.</summary>
    public static (int Igc, int Exp) Requirements(IEnumerable<RequirementData> data)
    {
        var (igc, exp) = (0, 0);
        foreach (var entry in data)
        {
            if (entry.itemId == kIgcRequirementId)
            {
                igc = entry.require;
            }
            else if (entry.itemId == kExpRequirementId)
            {
                exp = entry.require;
            }
        }
        return (igc, exp);
    }

    /// <summary>Fills the panel: the local costs on the device alone, else the backend's requirement of the next grade.</summary>
    public async Task UpdateUpgradeRequire()
    {
        if (useDeck)
        {
            return;
        }
        if (!GlobalConfig.StoreRemoteData)
        {
            if (hero is { } local)
            {
                UpdateGradeUI(local.NextGradeIGC, local.NextGradeExp);
            }
            return;
        }
        if (hero is not { } card)
        {
            return;
        }
        var result = await GameService.GetUpgradeHeroRequirement(card.grade + 1);
        if (!this.IsAlive() || hero is not { } shown)
        {
            return;
        }
        if (result is not { code: ResponseCode.SUCCESS })
        {
            UpdateGradeUI(shown.NextGradeIGC, shown.NextGradeExp);
            return;
        }
        var (igc, exp) = Requirements(result.data);
        UpdateGradeUI(igc, exp);
    }

    /// <summary>Writes the costs against the balances and shows the upgrade or the locked button by the lock rule.</summary>
    public void UpdateGradeUI(int igcRequired, int expRequired)
    {
        if (hero is not { } card)
        {
            return;
        }
        var atMax = card.grade == maxGrade;
        SetText(igcRequiredText, atMax ? kMaxGradeText : igcRequired.ToString(CultureInfo.InvariantCulture));
        SetText(expRequiredText, atMax ? kMaxGradeText : expRequired.ToString(CultureInfo.InvariantCulture));
        SetText(igcCurText, BalanceText(IGC.Value, igcRequired));
        SetText(expCurText, BalanceText(HeroExp.Amount, expRequired));
        var locked = IsUpgradeLocked(card.grade, card.expert, maxGrade, IGC.Value, HeroExp.Amount, igcRequired, expRequired);
        lockedUpgradeBtn?.SceneObject.SetActive(locked && !useDeck);
        upgradeBtn?.SceneObject.SetActive(!locked && !useDeck);
    }

    /// <summary>Handler of the upgrade button.</summary>
    public void OnUpgradeClick() => _levelUp = UpgradeHero();

    /// <summary>Levels the card up: on the device by filling the bar, else through the backend (see the class summary).</summary>
    public async Task UpgradeHero()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            gradeProgresor?.AnimateTo(1, kFillDuration);
            return;
        }
        if (hero is not { } card)
        {
            return;
        }
        if (card.tag == Hero.kHiredTag)
        {
            ShowLevelUpInfo(kHiredCardTerm);
            return;
        }
        if (card.isNFT && card.tag == Hero.kNoviceTag)
        {
            ShowLevelUpInfo(kNoviceCardTerm);
            return;
        }
        upgradeBtn?.SceneObject.SetActive(false);
        lockedUpgradeBtn?.SceneObject.SetActive(true);
        var result = card.isNFT
            ? await GameService.UpLevelHeroNFT(card.recordId, card.grade + 1)
            : await GameService.UpLevelHero(card.recordId, card.grade + 1);
        if (!this.IsAlive())
        {
            return;
        }
        if (result is not { code: ResponseCode.SUCCESS })
        {
            LoadingBuyPopup.HideInstance();
            ShowLevelUpInfo(kLevelUpFailedTerm);
            await UpdateUpgradeRequire();
            return;
        }
        gradeProgresor?.AnimateTo(1, kFillDuration);
        _currencyAnim = UpgradeCurrencyAnim();
        GameGlobals.AddPlayerExp(result.experience);
        CoreHandler.DoAction(GameActionIds.UpgradeHero(), 1);
        GameGlobals.EventQuestsStale = true;
        UserEventQuest.DoAction(GameActionIds.HeroLevelUp(card.Detail.id), 1);
    }

    /// <summary>The bar's shown value: exactly 1 plays the effect, raises the grade and shows the card again; the bar resets a frame later.</summary>
    public void UpgradeProgress(float progress)
    {
        if (progress != 1)
        {
            return;
        }
        executor = new LateExecutor(this);
        executor.RunAfterFrames(1, () => gradeProgresor?.SetPercent(0));
        UpgradeVFX?.Play();
        upgradeSfx?.Play();
        if (hero is { } card)
        {
            card.grade++;
        }
        _setUp = SetUpHero();
    }

    /// <summary>The balances become the backend's, then count from the ones before to them in 0.4 s.</summary>
    public async Task UpgradeCurrencyAnim()
    {
        var (igcStart, expStart) = (IGC.Value, HeroExp.Amount);
        var result = await GameService.GetUserInfo();
        if (!this.IsAlive())
        {
            return;
        }
        if (result is { code: ResponseCode.SUCCESS, data: { } data })
        {
            HeroExp.SetValue(data.heroExp);
            IGC.SetValue(data.igc);
        }
        new LateExecutor(this).RunAfterFrames(1, () =>
        {
            Tweens.Float((float)igcStart, (float)IGC.Value, kCountDuration,
                value => SetText(igcCurText, BalanceText(value, hero?.NextGradeIGC ?? 0))).SetTarget(this);
            Tweens.Float((float)expStart, (float)HeroExp.Amount, kCountDuration,
                value => SetText(expCurText, BalanceText(value, hero?.NextGradeExp ?? 0))).SetTarget(this);
        });
    }

    /// <summary>The balance as a whole number, after the shortage prefix when it is below the requirement, with the suffix.</summary>
    public static string BalanceText(double balance, int required) =>
        (balance < required ? kShortagePrefix : string.Empty)
        + Math.Truncate(balance).ToString("N0", CultureInfo.InvariantCulture) + kBalanceSuffix;

    private static void ShowLevelUpInfo(string term) =>
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(kLevelUpTitleTerm, false), TextHelpers.Translate(term, false));
}
