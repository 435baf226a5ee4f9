using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game_service;
using kolra.meta.quests;
using kolra.ui.meta.quests;

namespace game.liveops.quests;

/// <summary>
/// One daily, weekly or monthly quest: the quest view with its requirement in the text parameters and its points
/// behind a prefix. A claim goes to the backend by the quest's server id first; only a claim the backend took lets
/// the points fly to the target, claims the quest locally, reads the period again and tells the bar and the badges.
/// The claim button stays off while the claim runs and afterwards follows the quest.
/// </summary>
public sealed class UIMonthlyQuest : UIQuest
{
    public const float kFlySeconds = 0.6f;
    public const float kFlyGap = 0.1f;
    public const float kFlyScale = 0.8f;

    public LocalizedText? questParams;

    /// <summary>The period, a <see cref="QuestType"/> number.</summary>
    public int index;
    public Image? pointImage;
    public RectTransform? target;
    public RectTransform? animContainer;
    public SoundPlayer? pointSound;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    public override void UpdateUI()
    {
        if (questParams is not null && Quest?.Detail is { } detail)
        {
            QuestTextParameters.Apply(questParams, detail);
        }
        base.UpdateUI();
        if (pointRewardText is not null && Quest?.Detail is { pointEnabled: true })
        {
            pointRewardText.text = PeriodicQuestNames.kPointPrefix + pointRewardText.text;
        }
    }

    /// <summary>Starts the backend claim of a claimable quest not claimed yet.</summary>
    public override void DoClaim()
    {
        if (Quest is { CanClaim: true, claimed: false })
        {
            Claiming = Claim();
        }
    }

    /// <summary>Sends <paramref name="count"/> point icons from the point text to the target, <see cref="kFlyGap"/> s apart.</summary>
    public void PlayPointFly(int count)
    {
        if (pointImage is null || target is null || animContainer is null)
        {
            return;
        }
        var from = pointRewardText?.RectTransform ?? GetComponent<RectTransform>();
        var start = from is null ? Vector2.Zero : PointFlight.LocalPointOf(animContainer, from);
        var end = PointFlight.LocalPointOf(animContainer, target);
        for (var i = 0; i < count; i++)
        {
            PointFlight.Fly(pointImage, animContainer, start, end, kFlyGap * i, kFlySeconds, kFlyScale, pointSound);
        }
    }

    private async Task Claim()
    {
        var detail = Quest!.Detail!;
        var period = (QuestType)index;
        SetClaimable(false);
        var answer = await PeriodicQuestCalls.ClaimQuest(period, detail.serverId);
        if (answer is { code: ResponseCode.SUCCESS })
        {
            // The backend took the claim, so the quest is claimed here too even when the view went meanwhile.
            if (this.IsAlive())
            {
                PlayPointFly(detail.point);
            }
            base.DoClaim();
            await PeriodicQuestCalls.Refetch(period);
            UserQuest.Ins.Notify(PeriodicQuestNames.kPeriodicQuestScope);
            UserQuest.Ins.Notify(QuestScopes.kQuestBadge);
        }
        SetClaimable(Quest is { CanClaim: true, claimed: false });
    }

    private void SetClaimable(bool claimable)
    {
        if (claimButton.IsAlive())
        {
            claimButton.interactable = claimable;
        }
    }
}
