using Engine;
using game.battle.broker;
using game_service;
using kolra.userdata.stats;

namespace game.liveops.mail_news;

/// <summary>
/// Polls the mail list while the lobby runs: on start it tells the mail-list scope that the list read at start-up is
/// current, then counts <see cref="interval"/> seconds of the scaled game clock, reads the list, tells the scope once
/// it is read and counts again, so each read starts that long after the previous one was answered.
/// </summary>
public sealed class MailListUpdate : Component
{
    public const float kInterval = 300;

    public bool isCounting;
    public float interval = kInterval;
    public float elapsed;

    protected override void Start()
    {
        (isCounting, interval, elapsed) = (true, kInterval, 0);
        GameBroker.Notify(MailNames.kMailListScope);
    }

    protected override void Update()
    {
        if (!isCounting)
        {
            return;
        }
        if (elapsed < interval)
        {
            elapsed += Time.DeltaTime;
            return;
        }
        (elapsed, isCounting) = (0, false);
        FetchMailList();
    }

    private void FetchMailList() => GameService.GetMailList(UserStatIds.UserId, OnMailListFetched);

    private void OnMailListFetched()
    {
        GameBroker.Notify(MailNames.kMailListScope);
        isCounting = true;
    }
}
