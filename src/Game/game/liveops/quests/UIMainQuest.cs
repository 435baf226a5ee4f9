/*
 * Shows one quest record from the backend and claims it on request. SetData stores the record and
 * redraws the whole view from it; a click on the claim button later sends that stored record's ids
 * to the backend, so SetData has to run before a click can do anything. After a success the
 * rewards listed in the record are granted, the quest list is fetched again and the broker is
 * notified. The claim itself never redraws the view: new state appears only through another
 * SetData call.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game_service;
using game_service.records;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// One main quest as the backend lists it: the fixed title, its description, its progress (full once it can be
/// claimed), its rewards (progress rewards counted into one item) and its claim button. A claim the backend took
/// grants the rewards, reads the list again, tells the broker and shows the reward popup.
/// </summary>
public sealed class UIMainQuest : Component
{
    public LocalizedText? questParams;
    public SceneObject? rewardGroup;
    public UIMainQuestRewardItem? rewardItem;
    public TextLabel? nameText;
    public TextLabel? descriptionText;
    public Slider? progressor;
    public Button? claimButton;
    public bool hideClaimButtonWhenInProgress;
    public bool hideClaimButtonWhenClaimed;
    public SceneObject? claimedNode;
    public SceneObject? inProgressNode;
    public UIProgress? progress;

    private LocalizedText? _nameLoc;
    private LocalizedText? _descLoc;
    private MainQuestData? _data;

    /// <summary>The last claim started, or none.</summary>
    public Task? Claiming { get; private set; }

    /// <summary>
    /// The lookup is cached only once it finds a component; while it yields null, each access
    /// searches again.
    /// </summary>
    public LocalizedText? NameLoc => _nameLoc ??= nameText?.GetComponent<LocalizedText>();

    public LocalizedText? DescLoc => _descLoc ??= descriptionText?.GetComponent<LocalizedText>();

    protected override void Start()
    {
        if (claimButton is not null)
        {
            // Keeping the task in Claiming lets other code await or inspect a claim started by a
            // click.
            claimButton.Clicked += () => Claiming = DoClaim();
        }
    }

    /// <summary>Shows the quest, replacing the reward items of the quest shown before.</summary>
    public void SetData(MainQuestData data)
    {
        _data = data;
        var compound = data.totalSuccess.Contains(MainQuestNames.kCompoundMarker, StringComparison.Ordinal);
        if (questParams is not null)
        {
            if (compound)
            {
                // For a compound target only the piece after the first marker, up to any second
                // one, becomes the count. The value parameter is not set here, so it keeps
                // whatever it held before.
                questParams.SetParameter(MainQuestNames.kCountParameter, data.totalSuccess.Split(MainQuestNames.kCompoundMarker)[1]);
            }
            else
            {
                questParams.SetParameter(MainQuestNames.kCountParameter, data.totalSuccess);
                questParams.SetParameter(MainQuestNames.kValueParameter, data.totalSuccess);
            }
        }
        ShowName();
        ShowDescription(data.description);
        // A compound target is not a plain number, so its bar runs from 0 to 1. A plain "5" with
        // progress 3 shows 3 of 5, and once claimable shows 5 of 5 whatever progress says.
        var target = compound ? 1 : Target(data.totalSuccess);
        var shown = data.isClaim ? target : data.progress;
        if (progressor is not null)
        {
            progressor.minValue = 0;
            progressor.maxValue = target;
            progressor.value = shown;
        }
        progress?.SetProgress(shown, target);
        if (claimButton is not null)
        {
            claimButton.interactable = data.isClaim;
            var active = data.isClaim || !hideClaimButtonWhenInProgress;
            // Being claimable overrides hiding for progress, but a final quest is still hidden
            // when hideClaimButtonWhenClaimed is set.
            claimButton.SceneObject.SetActive(active && !(hideClaimButtonWhenClaimed && data.final));
        }
        claimedNode?.SetActive(data.final);
        inProgressNode?.SetActive(!data.isClaim);
        ShowRewards(data.reward);
    }

    /// <summary>Claims the quest on the backend; anything but a success grants nothing and leaves the button usable.</summary>
    public async Task DoClaim()
    {
        // The local copy keeps the ids sent and the rewards granted on the same quest, even if
        // SetData replaces the field during the await.
        if (_data is not { } data)
        {
            return;
        }
        LoadingBuyPopup.Show();
        SetClaimable(false);
        var answer = await GameService.ClaimMainQuest(data.mainID, data.subID);
        if (answer is { code: ResponseCode.SUCCESS })
        {
            foreach (var reward in data.reward)
            {
                GameGlobals.GrantReward((ItemType)reward.itemId, reward.data);
            }
            // The list is awaited before the broker is told, so listeners run after the fetch has
            // finished.
            await GameService.GetListMainQuest();
            GameBroker.Notify(MainQuestNames.kClaimedScope);
            UIRewardPopup.Show();
        }
        SetClaimable(true);
        LoadingBuyPopup.HideInstance();
    }

    private void SetClaimable(bool claimable)
    {
        // The button may have been destroyed while the claim was awaited, hence the liveness check
        // besides the null check.
        if (claimButton is not null && claimButton.IsAlive())
        {
            claimButton.interactable = claimable;
        }
    }

    private void ShowName()
    {
        if (NameLoc is { } localized)
        {
            localized.term = MainQuestNames.kTitleTerm;
        }
        else if (nameText is not null)
        {
            nameText.text = MainQuestNames.kTitleText;
        }
    }

    private void ShowDescription(string description)
    {
        if (DescLoc is { } localized)
        {
            // With a localized component the description serves as a translation term; without one
            // it is shown as plain text.
            localized.term = description;
        }
        else if (descriptionText is not null)
        {
            descriptionText.text = description;
        }
    }

    /// <summary>Every reward but the progress ones gets an item in list order; the progress ones share one last item.</summary>
    private void ShowRewards(List<ServerReward> rewards)
    {
        if (rewardGroup is null || rewardItem is null)
        {
            return;
        }
        // Every child of the group is discarded, so a template kept inside it would go too. ToList
        // takes a snapshot, so discarding cannot disturb the enumeration.
        foreach (var old in rewardGroup.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(old);
        }
        var progressCount = 0;
        foreach (var reward in rewards)
        {
            if ((ItemType)reward.itemId == ItemType.ProgressUser)
            {
                progressCount++;
                continue;
            }
            AddItem(GameGlobals.BuildRewardEntry((ItemType)reward.itemId, reward.data));
        }
        if (progressCount > 0)
        {
            // The amount is the number of progress entries, not the sum of their data: three
            // entries give the range 3 to 3.
            AddItem(new RewardEntry(new StatReward
            {
                icon = GameConfig.Ins!.randomStuffDatas[0].icon,
                displayName = GameGlobals.kProgressUserName,
                amount = new global::kolra.data.Range(progressCount, progressCount),
            }));
        }
    }

    private void AddItem(RewardEntry entry)
    {
        var item = TemplateCopies.PlaceCopy(rewardItem!.SceneObject, rewardGroup!).GetComponent<UIMainQuestRewardItem>()!;
        item.SetReward(entry.Icon, entry.RandomAmount);
    }

    /// <summary>
    /// Text that is not an integer, or overflows one, gives 1; "0" parses and stays 0.
    /// </summary>
    private static int Target(string totalSuccess) =>
        int.TryParse(totalSuccess, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target) ? target : 1;
}
