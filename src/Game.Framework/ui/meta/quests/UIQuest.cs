using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.quests;
using kolra.ui.helpers;
using kolra.ui.lists;
using kolra.ui.meta.rewards;
using kolra.ui.navigation;
using kolra.ui.widgets;
using kolra.util;

namespace kolra.ui.meta.quests;

/// <summary>
/// One quest: its name, description, progress, points, rewards and claim and navigation buttons. While shown it
/// follows the quest's scope of the player's quests and redraws on each notification; a claim does not redraw it by
/// itself. A quest named by <see cref="questId"/> is taken from the player's quests each time the widget is shown.
/// </summary>
public class UIQuest : BaseUIData<Quest>, IScopeObserver
{
    /// <summary>The quest to show; id -1 when a list binds the quest.</summary>
    public QuestId questId = new(-1, -1);
    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public TextLabel? pointRewardText;
    public Slider? progressor;
    public UIProgress? progress;
    public UIRewardDetail? rewardsContainer;
    public Button? claimButton;
    public Button? navigationButton;
    public bool hideClaimButtonWhenInProgress;
    public bool hideClaimButtonWhenClaimed;
    public SceneObject? claimedNode;
    public SceneObject? inProgressNode;

    /// <summary>Raised first by a claim from the widget; the owning group sets it.</summary>
    public Action<UIQuest>? onQuestClaimed;

    private QuestGroup? _group;

    /// <summary>A claim from the widget also claims the quest in the player's data.</summary>
    public bool AutoConsumeReward { get; set; } = true;

    public Quest? Quest { get; private set; }

    /// <summary>The player's group of the quest, looked up once.</summary>
    public QuestGroup? QuestGroup => _group ??= Quest?.QuestGroup;

    public override void SetData(Quest quest)
    {
        Quest?.Unsubcribe(this);
        Quest = quest;
        _group = null;
        if (IsActiveAndEnabled)
        {
            quest.Subscibe(this);
        }
    }

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => UpdateUI();

    public virtual void UpdateUI()
    {
        if (Quest is not { Detail: { } detail } quest)
        {
            return;
        }
        LabelTerms.SetTermOrText(nameText, detail.displayName);
        LabelTerms.SetTermOrText(descriptionText, detail.description);
        var required = quest.RequireValue;
        // Progress past the requirement (matches played after the quest was done) shows as the requirement met.
        var done = Math.Min(quest.progress.value, required);
        if (progressor is not null)
        {
            progressor.minValue = 0;
            progressor.maxValue = required;
            progressor.value = done;
        }
        progress?.SetProgress(done, required);
        if (pointRewardText is not null && detail.pointEnabled)
        {
            pointRewardText.text = detail.point.ToString(CultureInfo.InvariantCulture);
        }
        if (quest.Reward is { } reward)
        {
            rewardsContainer?.SetData(reward);
        }
        if (claimButton is not null)
        {
            claimButton.interactable = quest.CanClaim && !quest.claimed;
            var shown = !hideClaimButtonWhenInProgress || quest.CanClaim;
            claimButton.SceneObject.SetActive(shown && !(quest.claimed && hideClaimButtonWhenClaimed));
        }
        claimedNode?.SetActive(quest.claimed);
        inProgressNode?.SetActive(!quest.CanClaim);
        navigationButton?.SceneObject.SetActive(detail.isNavigation && !quest.CanClaim);
    }

    /// <summary>For a claimable quest not yet claimed: tells the owner, then claims it when <see cref="AutoConsumeReward"/> is on.</summary>
    public virtual void DoClaim()
    {
        if (Quest is not { CanClaim: true, claimed: false } quest)
        {
            return;
        }
        onQuestClaimed?.Invoke(this);
        if (AutoConsumeReward)
        {
            UserQuest.DoClaim(quest, 1);
        }
    }

    /// <summary>Leads to the quest's navigation, for a quest that has one.</summary>
    public virtual void DoNavigation()
    {
        if (Quest?.Detail is { isNavigation: true } detail)
        {
            NavigationHandler.Ins.DoNavigate(detail.navigationId);
        }
    }

    protected override void Start()
    {
        if (claimButton is not null)
        {
            claimButton.Clicked += DoClaim;
        }
        if (navigationButton is not null)
        {
            navigationButton.Clicked += DoNavigation;
        }
    }

    protected override void OnEnable()
    {
        if (questId.id != -1)
        {
            Quest = UserQuest.Ins.Find(questId.id);
            _group = null;
        }
        Quest?.Subscibe(this);
    }

    protected override void OnDisable() => Quest?.Unsubcribe(this);
}
