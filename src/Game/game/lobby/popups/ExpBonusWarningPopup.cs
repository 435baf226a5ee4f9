using System.Globalization;
using Engine;
using Engine.UI;
using game.heroes.experience;
using game_service;
using kolra.ui.popups;
using kolra.ui.widgets;

namespace game.lobby.popups;

/// <summary>
/// Warns that a hero-experience bonus is already running when more bonus hours are added: the hours added, a countdown
/// to the running bonus's end and a countdown to the end with the added hours. A running bonus whose end does not read
/// as a date counts from now.
/// </summary>
public sealed class ExpBonusWarningPopup : BasePopup
{
    public const string kPopupName = "lobby/exp-bonus-warning";
    public const string kHoursSuffix = " h";

    public int bonusTime;
    public TextLabel? bonusTimeText;
    public UICountDownTime? curBonusTime;
    public UICountDownTime? totalBonusTime;

    public static ExpBonusWarningPopup? Show(int hours)
    {
        ExpBonusWarningPopupLook.RegisterOnce();
        return ShowWithParams<ExpBonusWarningPopup>(kPopupName, hours);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        bonusTime = parameters.Length > 0 && parameters[0] is int hours ? hours : 0;
    }

    protected override void OnShow()
    {
        base.OnShow();
        var end = GameService.HeroExpMultiBonus is { } running ? HeroExpBonusController.EndOf(running) : null;
        var left = Math.Max(0, ((end ?? Time.UtcNow) - Time.UtcNow).TotalSeconds);
        curBonusTime?.StartWithDuration((float)left);
        totalBonusTime?.StartWithDuration((float)(left + TimeSpan.FromHours(bonusTime).TotalSeconds));
        if (bonusTimeText is not null)
        {
            bonusTimeText.text = bonusTime.ToString(CultureInfo.InvariantCulture) + kHoursSuffix;
        }
    }
}
