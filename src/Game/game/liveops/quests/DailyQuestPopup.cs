using game.battle;
using game.battle.broker;
using game.core;
using kolra.ui.popups;
using kolra.util;

namespace game.liveops.quests;

/// <summary>
/// The earn-quest popup: the earn quest groups with their boxes. While enabled it hears the earn-quest scope of the
/// game broker; once it shows, a claimed box's waiting result (<see cref="GameGlobals.RewardResultPending"/>, which
/// only an earn box sets) replaces it with the result popup and clears the flag. A result left waiting while the
/// popup was closed shows the next time it opens.
/// </summary>
public sealed class DailyQuestPopup : BasePopup, IScopeObserver
{
    private bool _shown;

    /// <summary>Queues the popup behind the others (registering its look on first use) and returns it.</summary>
    public static DailyQuestPopup? Show()
    {
        DailyQuestPopupLook.RegisterOnce();
        return Show<DailyQuestPopup>(EarnQuestNames.kPopupName, PopupShowMethod.QUEUE);
    }

    /// <summary>Once the popup shows: a waiting result replaces it.</summary>
    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (_shown && GameGlobals.RewardResultPending)
        {
            ClaimRewardAction();
            GameGlobals.RewardResultPending = false;
        }
    }

    /// <summary>Shows the result popup and hides this one.</summary>
    public void ClaimRewardAction()
    {
        DailyQuestRewardPopup.Show();
        Hide();
    }

    /// <summary>A result left waiting while the popup was not showing is taken now.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        _shown = true;
        if (GameManager.Current is { } manager)
        {
            OnNotify(manager, [EarnQuestNames.kEarnQuestScope]);
        }
    }

    protected override void OnEnable() => GameBroker.Subscribe(this, EarnQuestNames.kEarnQuestScope);

    protected override void OnDisable() => GameBroker.Unsubscribe(this);
}
