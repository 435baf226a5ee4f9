using Engine;
using game.playerdata;
using kolra.userdata;
using kolra.util;

namespace game.lobby.view;

/// <summary>
/// The lobby's marker of the play type: from its creation it follows the save data's play-type notifications (the
/// first comes at once), showing the play-alone node exactly while the type is play alone and the with-friend node
/// exactly while it is play with a friend. It stops following when it is destroyed.
/// </summary>
public sealed class UIPlayModeSelection : Component, IScopeObserver
{
    public SceneObject? playAloneNode;
    public SceneObject? playWFNode;

    protected override void Awake() => UserSaveData.Ins.Subscribe(this, LobbyNames.kPlayTypeScope);

    protected override void OnDestroy() => LocalData.Get<UserSaveData>()?.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var type = UserSaveData.Ins.playType;
        playAloneNode?.SetActive(type == PlayType.PlayAlone);
        playWFNode?.SetActive(type == PlayType.PlayWithFriend);
    }
}
