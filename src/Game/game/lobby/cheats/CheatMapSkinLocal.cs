using System.Globalization;
using Engine.UI;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.cheats;

/// <summary>A developer button that stores the integer of its input as the equipped map skin; text that is no integer changes nothing.</summary>
public sealed class CheatMapSkinLocal : CheatButton
{
    public InputField? input;

    public void Apply()
    {
        if (GlobalConfig.CheatEnabled && int.TryParse(input?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var skin))
        {
            UserStatIds.SetEquippedMapSkin(skin);
        }
    }
}
