using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.shop;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.popups;

namespace game.liveops.events.luckyspin;

/// <summary>
/// The event wheel's won-prize popup: the prize's icon, name and amount, then, without waiting, the refreshes that
/// bring the balances the prize may have changed in line with the backend: the world boss tickets for a world boss
/// ticket prize, the energy for an energy prize (the won amount added when the backend cannot tell), and in every
/// case the currencies, which change only from successful answers.
/// </summary>
public sealed class EventLuckySpinRewardPopup : BasePopup
{
    public const string kPopupName = "events/lucky-spin-reward";
    public const string kAmountPrefix = "x";

    /// <summary>A currency whose description holds this text is named by its description.</summary>
    public const string kNameMarker = " ";

    public Image? rewardIcon;
    public RectTransform? rewardArt;
    public TextLabel? rewardName;
    public TextLabel? rewardAmount;
    public Button? closeButton;

    private RewardEntry _reward = new();
    private int _itemId;

    /// <summary>The refreshes the last show started.</summary>
    public Task Refreshing { get; private set; } = Task.CompletedTask;

    /// <summary>Queues the popup for the won entry of the prize kind (an item type), registering its look on first use.</summary>
    public static EventLuckySpinRewardPopup? Show(RewardEntry rewardObj, int itemID)
    {
        EventLuckySpinRewardPopupLook.RegisterOnce();
        return ShowWithParams<EventLuckySpinRewardPopup>(kPopupName, rewardObj, itemID);
    }

    public override void SetParams(object?[] parameters)
    {
        if (parameters is [RewardEntry reward, int itemId])
        {
            (_reward, _itemId) = (reward, itemId);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (rewardIcon is not null)
        {
            var picture = _reward.Icon;
            rewardIcon.SceneObject.SetActive(picture is not null);
            rewardIcon.sprite = Sprite.Of(picture);
        }
        if (rewardArt is not null)
        {
            ItemIcon.Redraw(rewardArt, (ItemType)_itemId, rewardArt.sizeDelta.X);
        }
        if (rewardAmount is not null)
        {
            rewardAmount.text = kAmountPrefix + _reward.Description;
        }
        if (rewardName is not null)
        {
            rewardName.text = PrizeName(_reward);
        }
        var refreshes = new List<Task>();
        if (_itemId == (int)ItemType.WorlBoss)
        {
            refreshes.Add(GameGlobals.UpdateWBTicket());
        }
        else if (_itemId == (int)ItemType.Energy)
        {
            refreshes.Add(GameGlobals.UpdateEnergy(_reward.Description));
        }
        refreshes.Add(UserBalanceCorrection.UpdateCurrency());
        Refreshing = Task.WhenAll(refreshes);
    }

    private static string PrizeName(RewardEntry reward)
    {
        if (reward.kind == RewardKind.Currency && GameDefinitionAsset.Ins?.FindCurrencyByName(reward.DisplayName) is { } currency)
        {
            return currency.description.Contains(kNameMarker, StringComparison.Ordinal) ? currency.description : currency.name;
        }
        return reward.DisplayName;
    }
}
