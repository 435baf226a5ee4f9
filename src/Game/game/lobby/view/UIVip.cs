using Engine;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.view;

/// <summary>
/// An object shown only to VIP players, or with <see cref="invert"/> only to the others, following the VIP stat from
/// its creation for the life of the lobby.
/// </summary>
public sealed class UIVip : Component, IScopeObserver
{
    public const int kVipValue = 1;

    public bool invert;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes) =>
        SceneObject.SetActive((UserStatIds.Vip.AsInt == kVipValue) != invert);

    protected override void Start() => UserData.Ins.Subscribe(this, UserData.StatScope(UserStatIds.kVip));

    protected override void OnDestroy() => LocalData.Get<UserData>()?.Unsubscribe(this);
}
