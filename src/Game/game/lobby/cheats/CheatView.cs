namespace game.lobby.cheats;

/// <summary>The lobby's developer panel: it holds the lobby's cheat buttons and has no behaviour beyond revealing them.</summary>
public sealed class CheatView : CheatPanelView
{
    public const string kViewName = "lobby-cheat";
    public const string kShowEvent = "lobby-cheat/show";
    public const string kHideEvent = "lobby-cheat/hide";

    public CheatView()
    {
        viewName = kViewName;
        startHidden = true;
        showOnEvents.Add(kShowEvent);
        hideOnEvents.Add(kHideEvent);
    }
}
