using Engine.UI;
using game.battle;
using game.battle.broker;

namespace game.lobby.cheats;

/// <summary>
/// The in-match panel of the developer's cheat match: spawn buttons for each deck position, buy buttons for the local
/// deck's heroes, the one-or-series and one-or-both-sides switches, the boss list with its level and a close button.
/// Shown, it reveals its cheat buttons and gives each buy button the local deck's hero at its position; hidden, it
/// ends the cheat match (the phase returns to <see cref="PhaseId.Stand"/>).
/// </summary>
public sealed class IngameCheatView : CheatPanelView
{
    public const string kViewName = "ingame-cheat";
    public const string kShowEvent = "ingame-cheat/show";
    public const string kHideEvent = "ingame-cheat/hide";

    /// <summary>The buy buttons, by deck position.</summary>
    public List<CheatBuyButton> buyButtons = [];

    public IngameCheatView()
    {
        viewName = kViewName;
        startHidden = true;
        showOnEvents.Add(kShowEvent);
        hideOnEvents.Add(kHideEvent);
    }

    /// <summary>Sends the message that shows the panel, building it first in this world.</summary>
    public static void Show()
    {
        IngameCheatViewBuilder.Ensure();
        MessageBus.Current.Send(kShowEvent);
    }

    /// <summary>Sends the message that hides the panel.</summary>
    public static void Leave() => MessageBus.Current.Send(kHideEvent);

    protected override void OnShowStarted()
    {
        base.OnShowStarted();
        var heroIds = GameBroker.GameManager.MainCharacter?.Deck?.Cards.Select(static card => card.HeroId).ToList() ?? [];
        for (var i = 0; i < buyButtons.Count; i++)
        {
            buyButtons[i].HeroId = i < heroIds.Count ? heroIds[i] : 0;
        }
    }

    protected override void OnHideStarted()
    {
        if (GameManager.Current is { } manager && manager.PhaseManager.CurrentPhaseId == PhaseId.PVPPlayCheat)
        {
            manager.PhaseManager.ChangePhase(PhaseId.Stand);
        }
    }
}
