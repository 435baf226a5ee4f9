/*
 * Keeps the message names in one place so that sender and listener share the same text;
 * EventBuyTicketPopup, for one, sends EventShopChanged after a completed purchase.
 */
using game.core;

namespace game.liveops.events;

/// <summary>The names of the messages the event screens send and hear through the game broker.</summary>
public static class EventMessages
{
    public const string EventQuestChanged = "event/quest-changed";
    public const string EventQuestClaimed = "event/quest-claimed";
    public const string EventPointsClaimed = "event/points-claimed";
    /// <summary>
    /// Takes its value from GameGlobals, so a message sent under that scope name also reaches
    /// listeners of this one.
    /// </summary>
    public const string EventNoticeChanged = GameGlobals.kEventPointsScope;
    public const string CommonQuestsChanged = "event/common-quests-changed";
    public const string CommonQuestsShown = "event/common-quests-shown";
    public const string PointRewardClaimed = "event/point-reward-claimed";
    public const string PointRewardsReloaded = "event/point-rewards-reloaded";
    public const string EventTimeRefreshed = "event/time-refreshed";
    public const string EventShopChanged = "event/shop-changed";
    public const string EventTokenCountChanged = "event/token-count-changed";
}
