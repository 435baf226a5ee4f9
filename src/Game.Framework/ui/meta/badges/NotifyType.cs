namespace kolra.ui.meta.badges;

/// <summary>What a notification badge watches.</summary>
public enum NotifyType
{
    Achievement = 0,
    Quest = 1,
    BattlePass = 2,
    IAP = 3,
    Shop = 4,
}
