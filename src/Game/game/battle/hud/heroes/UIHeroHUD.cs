using System.Numerics;
using Engine;
using Engine.UI;

namespace game.battle.hud.heroes;

/// <summary>The view inside a hero's HUD element: the star image and the mana bar with its container.</summary>
public sealed class UIHeroHUD : Component
{
    public static readonly Vector2 s_starBesideBar = new(-32, 0);

    public Image? star;
    public SceneObject? manaContainer;
    public Image? manaBar;

    /// <summary>The star count in figures, for stars without a configured icon.</summary>
    public TextLabel? starText;

    /// <summary>Shows or hides the mana bar; the star sits at the centre without it and beside it with it.</summary>
    public void SetManaVisible(bool visible)
    {
        manaContainer?.SetActive(visible);
        if (star is not null)
        {
            star.RectTransform.anchoredPosition = visible ? s_starBesideBar : Vector2.Zero;
        }
    }
}
