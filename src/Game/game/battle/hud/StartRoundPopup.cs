using kolra.ui.popups;

namespace game.battle.hud;

/// <summary>The start-of-round banner: queued behind other popups, it shows for a moment and hides by itself.</summary>
public sealed class StartRoundPopup : BasePopup
{
    public const string kPopupName = "battle/start-round";
    public const string kText = "Round start!";
    public const float kShownSeconds = 1.5f;

    /// <summary>Queues the banner.</summary>
    public static StartRoundPopup Show() => Show<StartRoundPopup>(kPopupName)!;
}
