/*
 * Shows the daily event tokens left as limit minus earned, for co-op and campaign separately.
 * While enabled, the component listens for the event time refresh, which shows or hides both nodes
 * and, if the event is active, recomputes the texts. The token count message leads to the same
 * recomputation, but is subscribed only if the event is already active on enabling.
 */
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game_service;

namespace game.liveops.events;

/// <summary>How many event tokens the player can still earn today in co-op and in campaign matches, shown while the event runs.</summary>
public sealed class CountTokenController : Component
{
    public SceneObject? coopTokenNode;
    public SceneObject? campaignTokenNode;
    public TextLabel? countCoopTokenTxt;
    public TextLabel? countCampaignTokenTxt;
    public int coopTokenLimit = 100;
    public int campaignTokenLimit = 20;

    /// <summary>
    /// Remembers whether OnEnable took the conditional subscription, because the event's state may
    /// have changed by the time OnDisable has to undo it.
    /// </summary>
    private bool _countSubscribed;

    protected override void OnEnable()
    {
        if (GameService.EventOnlineData is { activeEvent: true })
        {
            GameBroker.SubscribeAction(EventMessages.EventTokenCountChanged, CheckTokenCount, false);
            _countSubscribed = true;
        }
        GameBroker.SubscribeAction(EventMessages.EventTimeRefreshed, OnEventTimeRefreshed, true);
    }

    protected override void OnDisable()
    {
        if (_countSubscribed)
        {
            GameBroker.UnsubscribeAction(EventMessages.EventTokenCountChanged, CheckTokenCount);
            _countSubscribed = false;
        }
        GameBroker.UnsubscribeAction(EventMessages.EventTimeRefreshed, OnEventTimeRefreshed);
    }

    public void OnEventTimeRefreshed(GameManager sender)
    {
        // Missing event data counts as inactive, so both nodes are hidden.
        var active = GameService.EventOnlineData is { activeEvent: true };
        coopTokenNode?.SetActive(active);
        campaignTokenNode?.SetActive(active);
        if (active)
        {
            CheckTokenCount(sender);
        }
    }

    public void CheckTokenCount(GameManager sender)
    {
        var counts = GameService.CountTokenInfo;
        if (countCoopTokenTxt is not null)
        {
            // With no count info, nothing counts as earned and the full limit shows; with 30
            // earned of 100, the text is 70, the separator, then 100.
            countCoopTokenTxt.text = Count(coopTokenLimit - (counts?.countTokenCoop ?? 0), coopTokenLimit);
        }
        if (countCampaignTokenTxt is not null)
        {
            countCampaignTokenTxt.text = Count(campaignTokenLimit - (counts?.countTokenCampaign ?? 0), campaignTokenLimit);
        }
    }

    /// <summary>A count and its limit with the shared separator.</summary>
    public static string Count(int count, int limit) => count + ShopItemSlot.kSeparator + limit;
}
