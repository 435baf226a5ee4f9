using System.Globalization;
using Engine.Platform;
using Engine.UI;
using kolra.ui.lists;

namespace game.lobby.view;

/// <summary>One row of the realtime statistics screen: a lobby's name, its players and its rooms.</summary>
public sealed class LobbyStats : BaseUIData<LobbyStatistics>
{
    public TextLabel? nameText;
    public TextLabel? playerCountText;
    public TextLabel? roomCountText;

    public override void SetData(LobbyStatistics lobby)
    {
        nameText?.text = lobby.Name;
        playerCountText?.text = lobby.PlayerCount.ToString(CultureInfo.InvariantCulture);
        roomCountText?.text = lobby.RoomCount.ToString(CultureInfo.InvariantCulture);
    }
}
