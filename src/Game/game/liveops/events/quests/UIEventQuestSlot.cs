using System.Globalization;
using Engine.UI;
using game.battle.broker;
using kolra.ui.navigation;
using kolra.util;

namespace game.liveops.events.quests;

/// <summary>
/// One event hero quest row: its title and description (with the hero, target, value and listed values), the bar of
/// its progress, the points it pays and its claim button, and a button to where the task is done. The row follows
/// its quest's notices while enabled. A claim pays and flies the points only once the backend took it.
/// </summary>
public sealed class UIEventQuestSlot : EventQuestSlotBase, IScopeObserver
{
    public const string kPointPrefix = "+";

    public Button? navigationButton;

    public EventQuest? Quest { get; private set; }

    protected override void Start()
    {
        base.Start();
        if (navigationButton is not null)
        {
            if (Quest?.detail.canNavigate == true)
            {
                navigationButton.Clicked += Navigate;
            }
            else
            {
                navigationButton.interactable = false;
            }
        }
    }

    protected override void OnEnable() => Quest?.Subscribe(this);

    protected override void OnDisable() => Quest?.Unsubscribe(this);

    public void SetQuest(EventQuest quest)
    {
        Quest?.Unsubscribe(this);
        Quest = quest;
        quest.Subscribe(this);
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => Refresh();

    public void Refresh()
    {
        if (Quest is not { } quest)
        {
            return;
        }
        var parameters = EventQuestTextParameters.Of(quest);
        SetText(nameText, Localization.Get(quest.detail.nameTerm, parameters));
        SetText(descriptionText, Localization.Get(quest.detail.descriptionTerm, parameters));
        progressor?.SetPercent(0);
        progressor?.SetPercent(quest.target > 0 ? quest.progress.value / (float)quest.target : 1);
        progress?.SetProgress(quest.progress.value, Math.Max(quest.target, 1));
        SetText(pointRewardText, kPointPrefix + quest.point.ToString(CultureInfo.InvariantCulture));
        ShowClaimState(quest.IsCompleted, quest.claimed);
        if (navigationButton is not null && quest.detail.canNavigate)
        {
            navigationButton.interactable = !quest.IsCompleted;
        }
    }

    /// <summary>Claims a completed, unclaimed quest; once the backend took it, its points are added and fly from the points label.</summary>
    public async Task Claim()
    {
        if (Quest is not { IsCompleted: true, claimed: false } quest)
        {
            return;
        }
        if (claimButton is not null)
        {
            claimButton.interactable = false;
        }
        if (await UserEventQuest.DoClaim(quest))
        {
            PayPoints(quest.point);
            GameBroker.Notify(EventMessages.EventPointsClaimed, EventMessages.EventQuestChanged);
        }
        Refresh();
    }

    public void Navigate()
    {
        if (Quest?.detail is { canNavigate: true } detail)
        {
            NavigationHandler.Ins?.DoNavigate(detail.navigationId);
        }
    }

    protected override Task StartClaim() => Claim();

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
