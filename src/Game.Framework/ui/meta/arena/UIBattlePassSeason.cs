/*
 * Draws the season number and the countdown from UserArena in one method, UpdateUI, reached on
 * each enable and on each notification from the arena. The subscription lasts from Start to
 * OnDestroy rather than per enable, so a disabled widget stays subscribed.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using kolra.meta.progress;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.arena;

/// <summary>The arena season's number and a countdown to its end; a season end already passed starts no countdown.</summary>
public class UIBattlePassSeason : Component, IScopeObserver
{
    public const string kSeasonPrefix = "Season ";

    public TextLabel? seasonText;
    public UICountDownTime? countDownTime;

    public virtual void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => UpdateUI();

    public void UpdateUI()
    {
        var arena = UserArena.Ins;
        // The countdown takes the seconds left, not an end time, so LastSeconds is read afresh on
        // each call.
        countDownTime?.StartWithDuration((float)arena.LastSeconds);
        if (seasonText is not null)
        {
            seasonText.text = kSeasonPrefix + arena.Season.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => UserArena.Ins.Subscribe(this);

    protected override void OnEnable() => UpdateUI();

    protected override void OnDestroy() => LocalData.Get<UserArena>()?.Unsubscribe(this);
}
