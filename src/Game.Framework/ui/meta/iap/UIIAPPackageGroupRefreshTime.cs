using Engine;
using kolra.iap;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.iap;

/// <summary>The countdown to a refreshing group's next refresh, restarted on every change of the group; hidden for a group that does not refresh.</summary>
public class UIIAPPackageGroupRefreshTime : Component, IScopeObserver
{
    public int groupId = -1;
    public UICountDownTime? refreshTime;

    public InStorePackageGroup? Group { get; private set; }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        if (Group is { } group)
        {
            refreshTime?.StartWithDuration((float)group.LastSeconds);
        }
    }

    protected override void Start()
    {
        if (groupId == -1 || UserStore.Ins.FindGroup(groupId) is not { } group)
        {
            return;
        }
        Group = group;
        SceneObject.SetActive(group.Refreshable);
        if (group.Refreshable)
        {
            UserStore.Ins.Subscribe(this, UserStore.GroupScope(groupId));
        }
    }

    protected override void OnDestroy() => LocalData.Get<UserStore>()?.Unsubscribe(this);
}
