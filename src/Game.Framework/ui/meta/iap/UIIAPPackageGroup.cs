using Engine;
using kolra.iap;
using kolra.ui.lists;
using kolra.ui.widgets;
using kolra.userdata;
using kolra.util;

namespace kolra.ui.meta.iap;

/// <summary>
/// The list of a group's offered packages, one <see cref="UIIAPPackage"/> each (copies of the first card under the
/// view), redrawn on every change of the group; with <see cref="statusSort"/> purchasable packages come first, then
/// free ones, then sold-out ones. A countdown, when set, shows the time to the group's next refresh while the group
/// refreshes.
/// </summary>
public class UIIAPPackageGroup : Component, IScopeObserver
{
    public int groupId = -1;
    public UICountDownTime? refreshTime;
    public bool statusSort;
    public UIListContainer<InStorePackage, UIIAPPackage> container = new();

    private bool _subscribed;

    public InStorePackageGroup? Group { get; private set; }

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        container.SetList(Transform, UserStore.Ins.FindActiveInGroup(groupId));
        if (statusSort)
        {
            var sorted = container.UIList.Where(static view => view.SceneObject.ActiveSelf && view.InStorePackage is not null)
                .OrderByDescending(static view => Status(view.InStorePackage!)).ToList();
            for (var place = 0; place < sorted.Count; place++)
            {
                sorted[place].Transform.SiblingIndex = place;
            }
        }
        OnPostUpdatePackages();
        if (refreshTime is not null && Group is { } group)
        {
            refreshTime.SceneObject.SetActive(group.Refreshable);
            refreshTime.StartWithDuration((float)group.LastSeconds);
        }
    }

    /// <summary>Runs after the list was filled; for views built on this one.</summary>
    public virtual void OnPostUpdatePackages()
    {
    }

    /// <summary>A paid package in stock 1, a free package 0, a sold-out paid package -1.</summary>
    public static int Status(InStorePackage package) => package.Detail is { free: true } ? 0 : package.OutStock ? -1 : 1;

    protected override void OnEnable()
    {
        if (groupId == -1 || UserStore.Ins.FindGroup(groupId) is not { } group)
        {
            return;
        }
        Group = group;
        _subscribed = true;
        UserStore.Ins.Subscribe(this, UserStore.GroupScope(groupId));
    }

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            _subscribed = false;
            LocalData.Get<UserStore>()?.Unsubscribe(this);
        }
    }
}
