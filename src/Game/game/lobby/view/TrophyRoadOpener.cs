using Engine;
using Engine.UI;
using game.lobby.popups;

namespace game.lobby.view;

/// <summary>While enabled, opens the trophy road when the trophy flight asks for it (a reward of the road can be claimed).</summary>
public sealed class TrophyRoadOpener : Component
{
    protected override void OnEnable() => MessageBus.Current.Listen(UICollectTrophyListener.kOpenTrophyRoadEvent, Open);

    protected override void OnDisable() => MessageBus.Current.Unlisten(UICollectTrophyListener.kOpenTrophyRoadEvent, Open);

    private static void Open() => TrophyRoadPopup.Show();
}
