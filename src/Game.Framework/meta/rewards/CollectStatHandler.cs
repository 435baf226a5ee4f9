using kolra.userdata;
using kolra.userdata.stats;

namespace kolra.meta.rewards;

/// <summary>
/// The collect handler of one player stat: while enabled it follows the stat, and a rise it sees while its animation
/// is active and no request of the stat waits becomes a request one frame later, which it then plays. A rise seen
/// otherwise is not shown, though the last value follows it. With <see cref="statId"/> -1 it follows nothing.
/// </summary>
public sealed class CollectStatHandler : CollectHandler
{
    public UserStatId statId = new(-1);

    /// <summary>The stat's value when last seen.</summary>
    public int lastValue;

    private string? _scope;

    public CollectStatHandler() => type = CollectType.Stat;

    public override void PlayAnim()
    {
        if (CollectingManager.Ins.FindStat(statId.id, true) is { } taken)
        {
            DoPlay([taken]);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (statId.id == -1)
        {
            return;
        }
        lastValue = UserData.Stat(statId.id).AsInt;
        _scope = UserData.StatScope(statId.id);
        UserData.Ins.Subscribe(_scope, OnStatChanged, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_scope is not null)
        {
            LocalData.Get<UserData>()?.Unsubscribe(_scope, OnStatChanged);
            _scope = null;
        }
    }

    private void OnStatChanged(BaseUserData data)
    {
        var current = UserData.Stat(statId.id).AsInt;
        var diff = current - lastValue;
        lastValue = current;
        if (diff <= 0 || animConfig is not { IsActiveAndEnabled: true } || CollectingManager.Ins.FindStat(statId.id, false) is not null)
        {
            return;
        }
        var id = statId.id;
        executer.RunAfterFrames(1, () => CollectingManager.Ins.AddRequest(new CollectStat(id, diff), true));
    }
}
