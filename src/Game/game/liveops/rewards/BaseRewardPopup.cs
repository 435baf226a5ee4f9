using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby.view;
using kolra.meta.rewards;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;
using kolra.ui.popups;

namespace game.liveops.rewards;

/// <summary>
/// The reward popups' shared part: at each show one cell per entry of <see cref="GameGlobals.PendingRewards"/>
/// (several player-progress entries first merge into one cell counting them) and the balance correction, started
/// and not awaited; <see cref="OnClose"/>, bound to <see cref="closeButton"/>, empties the pending list, tells the
/// lobby to refresh and hides the popup.
/// </summary>
public abstract class BaseRewardPopup : BasePopup
{
    /// <summary>The label of the entries that merge into one cell.</summary>
    public const string kRandomStuffLabel = GameGlobals.kProgressUserName;

    public RectTransform? container;

    /// <summary>The template of one reward cell, carrying a <see cref="UIReward"/>.</summary>
    public SceneObject? itemTemplate;
    public Button? closeButton;

    /// <summary>The reward cells shown.</summary>
    public List<UIReward> Cells { get; } = new();

    /// <summary>The correction started by the last show.</summary>
    public Task Correction { get; private set; } = Task.CompletedTask;

    /// <summary>Bound to the close button.</summary>
    public void OnClose()
    {
        GameGlobals.PendingRewards.Clear();
        if (GameManager.Current is not null)
        {
            GameBroker.Notify(LobbyScopes.Refresh);
        }
        Hide();
    }

    /// <summary>Merges the entries labelled <see cref="kRandomStuffLabel"/> when there are two or more: they leave the list and one entry counting them is appended.</summary>
    public static void MergeRandomStuff(List<RewardEntry> pending)
    {
        var count = pending.Count(static entry => entry.DisplayName == kRandomStuffLabel);
        if (count > 1)
        {
            pending.RemoveAll(static entry => entry.DisplayName == kRandomStuffLabel);
            pending.Add(new RewardEntry(new StatReward
            {
                icon = GameConfig.Ins!.randomStuffDatas[0].icon,
                displayName = kRandomStuffLabel,
                amount = new global::kolra.data.Range(count, count),
            }));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (closeButton is not null)
        {
            closeButton.Clicked += OnClose;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        LayOut();
        Correction = UserBalanceCorrection.UpdateCurrency();
    }

    private void LayOut()
    {
        Cells.Clear();
        if (container is null || itemTemplate is null)
        {
            return;
        }
        container.DestroyChildren();
        var pending = GameGlobals.PendingRewards;
        MergeRandomStuff(pending);
        foreach (var entry in pending)
        {
            var cell = World.Instantiate(itemTemplate, container.Transform);
            cell.SetActive(true);
            var reward = cell.GetComponent<UIReward>()!;
            reward.SetData(entry);
            Cells.Add(reward);
        }
    }
}
