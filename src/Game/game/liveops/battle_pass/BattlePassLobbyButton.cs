using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.battle_pass;

/// <summary>The lobby page's battle pass button: the pass's level, EXP bar and claim badge; a press opens the battle pass.</summary>
public static class BattlePassLobbyButton
{
    public static void Build(RectTransform page, Vector2 anchor, Vector2 position)
    {
        var view = BattlePassButtonLook.Build(page, anchor, position);
        var press = view.SceneObject.AddComponent<Button>();
        press.targetGraphic = view.GetComponent<Image>();
        press.Clicked += static () => BattlePassPopup.Show();
    }
}
