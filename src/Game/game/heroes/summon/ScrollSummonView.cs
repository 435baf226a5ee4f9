using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra.ui.popups;
using kolra.ui.widgets;
using kolra.userdata.currencies;
using kolra.userdata.heroes;
using kolra.util;

namespace game.heroes.summon;

/// <summary>
/// The summon screen: for each scroll kind (common, epic, legendary) a single and a multiple summon, and the kind's
/// milestone: the summons counted against it with a bar, the claim button and badge once it is reached, and the
/// reward-list button below it. A summon or a claim that gives heroes opens the reveal view; a claim without heroes
/// grants the kind's reward set on the device and shows the reward queue popup, then the summon state is read again.
/// Its counters are redrawn each time it is shown.
/// </summary>
public sealed class ScrollSummonView : BaseView
{
    public const string kViewName = "ScrollSummon";
    public const string kErrorTitle = "summon.error.title";
    public const string kNotEnoughText = "summon.not_enough";
    public const string kSummonFailedText = "summon.failed";
    public const string kClaimFailedText = "summon.claim_failed";
    public const string kSeparator = " / ";
    public const int kMultipleCount = 10;

    public UIProgressBar? commonProgressor;
    public UIProgressBar? epicProgressor;
    public UIProgressBar? legendaryProgressor;
    public TextLabel? commonText;
    public TextLabel? epicText;
    public TextLabel? legendaryText;
    public Button? commonRewardClaim;
    public Button? epicRewardClaim;
    public Button? legendaryRewardClaim;
    public Button? commonRewardTooltip;
    public Button? epicRewardTooltip;
    public Button? legendaryRewardTooltip;
    public SceneObject? commonRewardNotify;
    public SceneObject? epicRewardNotify;
    public SceneObject? legendaryRewardNotify;
    public int maxRewardCommon;
    public int maxRewardEpic;
    public int maxRewardLegendary;

    private bool _milestonesTaken;

    /// <summary>The summon or claim started last by a button; complete when none runs.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    /// <summary>Shows the summon screen, building it on first use in the world.</summary>
    public static ScrollSummonView Open()
    {
        var view = UiSystem.Require().Views.Find(kViewName)?.GetComponent<ScrollSummonView>() ?? ScrollSummonViewLook.Build();
        view.View.Show();
        return view;
    }

    protected override void Awake()
    {
        base.Awake();
        TakeMilestones();
    }

    /// <summary>Redraws the counters; the view is not reported to analytics.</summary>
    protected override void OnShow() => UpdateView();

    public void SummonSingleCommon() => Pending = SummonSingle((int)ItemType.CommonScroll, CommonScroll.Currency);

    public void SummonSingleEpic() => Pending = SummonSingle((int)ItemType.EpicScroll, EpicScroll.Currency);

    public void SummonSingleLegendary() => Pending = SummonSingle((int)ItemType.LegendaryScroll, LegendaryScroll.Currency);

    public void SummonMultipleCommon() => Pending = SummonMultiple((int)ItemType.CommonScroll, CommonScroll.Currency);

    public void SummonMultipleEpic() => Pending = SummonMultiple((int)ItemType.EpicScroll, EpicScroll.Currency);

    public void SummonMultipleLegendary() => Pending = SummonMultiple((int)ItemType.LegendaryScroll, LegendaryScroll.Currency);

    public void ShowRewardListCommon() => ShowRewardList((int)ItemType.CommonScroll);

    public void ShowRewardListEpic() => ShowRewardList((int)ItemType.EpicScroll);

    public void ShowRewardListLegendary() => ShowRewardList((int)ItemType.LegendaryScroll);

    public void ClaimRewardCommon() => Pending = ClaimSummonReward((int)ItemType.CommonScroll);

    public void ClaimRewardEpic() => Pending = ClaimSummonReward((int)ItemType.EpicScroll);

    public void ClaimRewardLegendary() => Pending = ClaimSummonReward((int)ItemType.LegendaryScroll);

    public Task SummonSingle(int itemType, Currency? scroll) => SummonAndReveal(itemType, scroll, 1);

    public Task SummonMultiple(int itemType, Currency? scroll) => SummonAndReveal(itemType, scroll, kMultipleCount);

    /// <summary>
    /// Summons <paramref name="count"/> heroes with scrolls of the kind: with too few scrolls the not-enough popup names
    /// the scroll and nothing is sent; a refused summon, or a success that lacks the summon state or the heroes, shows
    /// the summon-failed popup and changes nothing. On success the counters are copied into the summon state, the
    /// scrolls are taken off the balance at once and the heroes fill <see cref="GameGlobals.SummonedHeroes"/> in the
    /// order received. True on success.
    /// </summary>
    public static async Task<bool> Summon(int itemType, Currency? scroll, int count)
    {
        var amount = scroll?.Value ?? 0;
        if (count == 1 ? amount <= 0 : amount < count)
        {
            var name = scroll?.Definition is { } definition ? TextHelpers.Translate(definition.description, false) : null;
            ConfirmationPopup.ShowInfo(Text(kErrorTitle), GameGlobals.ReplaceTags(Text(kNotEnoughText), name));
            return false;
        }
        LoadingBuyPopup.Show();
        GameGlobals.SummonedHeroes = [];
        var result = await GameService.DoSummon(count, itemType);
        LoadingBuyPopup.HideInstance();
        if (result is not { code: ResponseCode.SUCCESS, data: { } counts, dataHero: { } records })
        {
            ConfirmationPopup.ShowInfo(Text(kErrorTitle), Text(kSummonFailedText));
            return false;
        }
        if (GameService.SummonUserInfo is { } info)
        {
            (info.commonCount, info.epicCount, info.legendaryCount) = (counts.commonCount, counts.epicCount, counts.legendaryCount);
        }
        else
        {
            GameService.SummonUserInfo = counts;
        }
        scroll!.AddValue(-count, true, UnitApplyType.Single);
        GameGlobals.SummonedHeroes.AddRange(Cards(records));
        return true;
    }

    /// <summary>Opens the kind's reward list beside its claim button; a kind that is no scroll does nothing.</summary>
    public void ShowRewardList(int itemType)
    {
        if (ClaimOf(itemType) is { } claim)
        {
            ScrollSummonRewardTooltip.Show(claim.Transform, itemType);
        }
    }

    /// <summary>
    /// Claims the kind's milestone reward: heroes open the reveal; otherwise the kind's reward set is granted and the
    /// reward queue popup shown. Then the summon state is read again and, when read, redrawn.
    /// </summary>
    public async Task ClaimSummonReward(int itemType)
    {
        LoadingBuyPopup.Show();
        var result = await GameService.ClaimRewardSummon(itemType);
        LoadingBuyPopup.HideInstance();
        if (result is not { code: ResponseCode.SUCCESS })
        {
            ConfirmationPopup.ShowInfo(Text(kErrorTitle), Text(kClaimFailedText));
            return;
        }
        if (result.data is { } records)
        {
            SummonHeroInfoView.Show([.. Cards(records)], itemType, true);
        }
        else
        {
            GrantRewardSet(itemType);
            UIRewardQueuePopup.Show();
        }
        var state = await GameService.GetSummonByUserID();
        if (state is { code: ResponseCode.SUCCESS, data: not null })
        {
            UpdateView();
        }
    }

    /// <summary>Redraws each kind's count line, bar, claim and reward-list buttons and badge; nothing before the summon state is read.</summary>
    public void UpdateView()
    {
        if (GameService.SummonUserInfo is not { } info)
        {
            return;
        }
        TakeMilestones();
        ShowKind(info.commonCount, maxRewardCommon, commonText, commonProgressor, commonRewardClaim, commonRewardTooltip, commonRewardNotify);
        ShowKind(info.epicCount, maxRewardEpic, epicText, epicProgressor, epicRewardClaim, epicRewardTooltip, epicRewardNotify);
        ShowKind(info.legendaryCount, maxRewardLegendary, legendaryText, legendaryProgressor, legendaryRewardClaim, legendaryRewardTooltip,
            legendaryRewardNotify);
    }

    /// <summary>Copies the milestones of the summon state once it is read.</summary>
    private void TakeMilestones()
    {
        if (_milestonesTaken || GameService.SummonUserInfo is not { } info)
        {
            return;
        }
        (maxRewardCommon, maxRewardEpic, maxRewardLegendary) = (info.maxRewardCommon, info.maxRewardEpic, info.maxRewardLegendary);
        _milestonesTaken = true;
    }

    private static void ShowKind(int count, int milestone, TextLabel? text, UIProgressBar? bar, Button? claim, Button? list, SceneObject? notify)
    {
        if (text is not null)
        {
            text.text = count.ToString(CultureInfo.InvariantCulture) + kSeparator + milestone.ToString(CultureInfo.InvariantCulture);
        }
        bar?.SetPercent(milestone > 0 ? count / (float)milestone : 0);
        var reached = count >= milestone;
        claim?.SceneObject.SetActive(reached);
        list?.SceneObject.SetActive(!reached);
        notify?.SetActive(reached);
    }

    /// <summary>Grants, in order, the entries of the first reward set coded with the kind; a kind that is no scroll grants nothing.</summary>
    private static void GrantRewardSet(int itemType)
    {
        if (itemType is < (int)ItemType.CommonScroll or > (int)ItemType.LegendaryScroll)
        {
            return;
        }
        var set = GameService.SummonUserInfo?.rewards.Find(entry =>
            int.TryParse(entry.code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) && code == itemType);
        foreach (var reward in set?.reward ?? [])
        {
            GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
        }
    }

    private async Task SummonAndReveal(int itemType, Currency? scroll, int count)
    {
        if (await Summon(itemType, scroll, count))
        {
            SummonHeroInfoView.Show(GameGlobals.SummonedHeroes, itemType, true);
        }
    }

    /// <summary>The cards of the records in order; a record of no known hero is logged and left out.</summary>
    private static IEnumerable<Hero> Cards(List<RemoteHeroData> records)
    {
        foreach (var record in records)
        {
            if (Hero.FromRemote(record) is { } card)
            {
                yield return card;
            }
            else
            {
                Log.Warning($"Summon: no hero has the server id {record.heroId}; the card is left out.");
            }
        }
    }

    private Button? ClaimOf(int itemType) => itemType switch
    {
        (int)ItemType.CommonScroll => commonRewardClaim,
        (int)ItemType.EpicScroll => epicRewardClaim,
        (int)ItemType.LegendaryScroll => legendaryRewardClaim,
        _ => null,
    };

    private static string Text(string term) => TextHelpers.Translate(term, false);
}
