using kolra.data;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.competition;

/// <summary>
/// The player's own medal: while enabled it follows its stat and shows the ladder's step for the stat's value. With
/// no stat (−1) it neither subscribes nor unsubscribes.
/// </summary>
public sealed class UIMyMedal : UIRankMedal, IScopeObserver
{
    public UserStatId statId = new(-1);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) =>
        SetMedal(StatProgressAsset.Ins?.Find(statId.id, UserData.Stat(statId.id).AsInt));

    protected override void OnEnable()
    {
        if (statId.id != -1)
        {
            UserData.Ins.Subscribe(this, UserData.StatScope(statId.id));
        }
    }

    protected override void OnDisable()
    {
        if (statId.id != -1)
        {
            LocalData.Get<UserData>()?.Unsubscribe(this);
        }
    }
}
