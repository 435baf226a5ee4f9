using System.Globalization;
using Backend.Contract.Records;
using Engine;
using game.battle;
using game.battle.broker;
using game.core;
using game.lobby;
using game.lobby.popups;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.helpers;

namespace game.liveops.events.quests;

/// <summary>
/// The backend's common event quests in one group: fetched again when shown while the list is stale, ready ones
/// first, each row's "go" button leading to its feature while the quest is not ready. With remote player data off the
/// group stays empty.
/// </summary>
public sealed class UIEventCommonQuestGroup : EventQuestGroupBase
{
    public const string kTitleText = "Event quests";
    public const string kNavigationFeature = "EventCommonQuest";
    public const string kGoalMarker = "%";
    public const float kFadeSeconds = 1f;

    public UIEventCommonQuestSlot? questTemplate;

    /// <summary>The last showing (with its fetch), or none.</summary>
    public Task? Showing { get; private set; }

    protected override float FadeSeconds => kFadeSeconds;

    protected override void OnEnable() => Showing = Show();

    protected override void OnDisable()
    {
        UnbindExpand();
        GameBroker.UnsubscribeAction(EventMessages.CommonQuestsChanged, OnCommonQuestsChanged);
        GameBroker.UnsubscribeAction(EventMessages.EventNoticeChanged, OnNoticeChanged);
    }

    public void CheckNotify() => notifyObj?.SetActive(GameGlobals.CommonQuestNotice);

    public void OnCommonQuestsChanged(GameManager _)
    {
        GameBroker.Notify(EventMessages.EventQuestChanged, EventMessages.CommonQuestsShown);
        Rebuild();
    }

    /// <summary>A row per common quest, sorted by progress and then ready first, not ready next, claimed last.</summary>
    public void Rebuild()
    {
        ClearQuests();
        if (!GlobalConfig.StoreRemoteData || GameService.CommonQuests is not { } records)
        {
            return;
        }
        var ordered = records.OrderByDescending(static record => record.progress / Goal(record))
            .OrderBy(static record => record.isClaim ? (record.final ? 2 : 0) : 1).ToList();
        records.Clear();
        records.AddRange(ordered);
        if (titleText is not null)
        {
            titleText.text = kTitleText;
        }
        if (questTemplate is null || questContainer is null)
        {
            return;
        }
        foreach (var record in records)
        {
            var slot = TemplateCopies.PlaceCopy(questTemplate.SceneObject, questContainer.SceneObject).GetComponent<UIEventCommonQuestSlot>()!;
            if (slot.navigation is { } navigation)
            {
                navigation.navigationId = NavigationIdMapAsset.Ins?.FindId(kNavigationFeature, record.mainID) ?? -1;
            }
            slot.SetData(record);
            if (slot.navigation?.navigationButton is { } go)
            {
                go.interactable = slot.claimButton?.interactable != true;
            }
        }
    }

    private async Task Show()
    {
        BindExpand();
        GameBroker.SubscribeAction(EventMessages.CommonQuestsChanged, OnCommonQuestsChanged, callNow: false);
        if (GameGlobals.EventQuestsStale)
        {
            var loading = LoadingPopup.Show();
            await GameService.GetListEventQuest();
            loading.Hide();
        }
        if (!this.IsAlive())
        {
            return;
        }
        GameBroker.Notify(EventMessages.CommonQuestsShown);
        GameBroker.SubscribeAction(EventMessages.EventNoticeChanged, OnNoticeChanged, callNow: true);
        Rebuild();
    }

    private void OnNoticeChanged(GameManager _) => CheckNotify();

    /// <summary>The goal as a number; one holding the marker counts as 1.</summary>
    private static float Goal(CommonQuestData record) =>
        record.totalSuccess.Contains(kGoalMarker, StringComparison.Ordinal)
            || !float.TryParse(record.totalSuccess, NumberStyles.Float, CultureInfo.InvariantCulture, out var goal) || goal <= 0 ? 1 : goal;
}
