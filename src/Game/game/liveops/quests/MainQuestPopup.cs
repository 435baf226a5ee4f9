using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game_service;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.util;

namespace game.liveops.quests;

/// <summary>
/// The main-quest popup: one quest view per main quest of the last list read, in the list's order, rebuilt each time
/// it shows and after each claim.
/// </summary>
public sealed class MainQuestPopup : BasePopup, IScopeObserver
{
    public SceneObject? questContainer;
    public UIMainQuest? questTemplate;

    /// <summary>Queues the popup behind the others (registering its look on first use) and returns it.</summary>
    public static MainQuestPopup? Show()
    {
        if (!PopupDatabase.Contains(MainQuestNames.kPopupName))
        {
            MainQuestPopupLook.Register();
        }
        return Show<MainQuestPopup>(MainQuestNames.kPopupName);
    }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
    }

    protected override void OnShow()
    {
        base.OnShow();
        Rebuild();
        GameBroker.SubscribeAction(MainQuestNames.kClaimedScope, OnClaimed, callNow: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameBroker.UnsubscribeAction(MainQuestNames.kClaimedScope, OnClaimed);
    }

    private void OnClaimed(GameManager _) => Rebuild();

    private void Rebuild()
    {
        if (questContainer is null || questTemplate is null)
        {
            return;
        }
        foreach (var old in questContainer.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(old);
        }
        foreach (var quest in GameService.MainQuestDatas ?? [])
        {
            TemplateCopies.PlaceCopy(questTemplate.SceneObject, questContainer).GetComponent<UIMainQuest>()!.SetData(quest);
        }
    }
}
