using Engine;

/// <summary>The start-of-round banner: queued behind other popups, it shows for a moment and hides by itself.</summary>
public sealed class StartRoundPopup : Component
{
    public const string kPopupName = "battle/start-round";
    public const string kText = "Round start!";
    public const float kShownSeconds = 1.5f;

    /// <summary>Queues the banner; none when no template is registered.</summary>
    public static StartRoundPopup? Show() => BattlePopups.Show(kPopupName, queued: true)?.GetComponent<StartRoundPopup>();
}
