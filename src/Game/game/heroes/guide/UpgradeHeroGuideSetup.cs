using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.lobby.view;
using kolra.ui.tabs;
using kolra.ui.tutorial;

namespace game.heroes.guide;

/// <summary>
/// Ties the hero upgrade guide (tutorial <see cref="kTutorialId"/> of Data/TutorialAsset) to the lobby view: its
/// trigger on the lobby page (each time the page shows, a new player whose upgrade-hero quest
/// <see cref="kUpgradeHeroQuestId"/> is open is led), the focus on the inventory tab's Heroes button, on every card of
/// the hero grid and the guide's handler beside that grid. The card detail's upgrade button is focused by its look
/// (<see cref="CardDetailLevelUpLook"/>), once the detail opens.
/// </summary>
public static class UpgradeHeroGuideSetup
{
    public const int kTutorialId = 3;
    public const int kDialogStep = 301;
    public const int kHeroesStep = 302;
    public const int kCardStep = 303;
    public const int kLevelUpStep = 304;

    /// <summary>The beginner quest of upgrading a hero that the guide looks for in the player's quests.</summary>
    public const int kUpgradeHeroQuestId = 100203;

    /// <summary>Adds the guide to the built lobby view, building the tutorial overlay first when the world has none.</summary>
    public static void AddTo(LobbyView view)
    {
        if (TutorialManager.Current is null)
        {
            TutorialOverlayBuilder.Build();
        }
        var pages = view.pages;
        var lobbyPage = pages.contentContainer?.Transform.Find(LobbyNames.kLobbyTab)?.SceneObject;
        var heroesTab = pages.labelContainer?.Transform.Find(LobbyNames.kInventoryTab)?.SceneObject.GetComponent<UITabItem>();
        var inventory = pages.contentContainer?.Transform.Find(LobbyNames.kInventoryTab)?.SceneObject.GetComponentInChildren<HeroInventoryView>(includeInactive: true);
        if (lobbyPage is null || heroesTab?.button is null || inventory is null)
        {
            throw new InvalidOperationException("The lobby view has no lobby page, Heroes tab or hero collection for the upgrade guide.");
        }
        Focus(heroesTab.button, kHeroesStep);
        if (inventory.Grid.cellTemplate?.card?.cardDetailBtn is { } card)
        {
            Focus(card, kCardStep);
        }
        inventory.SceneObject.AddComponent<UpgradeHeroGuide>().heroesDeckOSA = inventory.Grid;
        // The trigger's routine waits a frame before it reads its tutorial and quest.
        var trigger = lobbyPage.AddComponent<UpgradeHeroGuideTrigger>();
        trigger.tutorialId = new TutorialId(kTutorialId);
        trigger.upgradeHeroQuest = kUpgradeHeroQuestId;
    }

    /// <summary>The steps put the focus frame on the button and count its presses.</summary>
    public static UITutorialStepFocus Focus(Button button, int stepId)
    {
        var focus = button.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = button;
        focus.tutorialStepIds.Add(new TutorialStepId(kTutorialId, stepId));
        return focus;
    }
}
