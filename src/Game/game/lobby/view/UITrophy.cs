using Engine;
using Engine.UI;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.view;

/// <summary>The player's trophies (rank points) as a label, following the stat from its creation for the life of the lobby.</summary>
public sealed class UITrophy : Component, IScopeObserver
{
    public TextLabel? trophyText;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (trophyText is not null)
        {
            trophyText.text = UserStatIds.RankScore.ToString();
        }
    }

    protected override void Start() => UserData.Ins.Subscribe(this, UserData.StatScope(UserStatIds.kRankScore));

    protected override void OnDestroy() => LocalData.Get<UserData>()?.Unsubscribe(this);
}
