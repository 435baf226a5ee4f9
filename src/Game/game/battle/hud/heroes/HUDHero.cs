using Engine;
using game.battle.heroes;
using game.core;
using game.units.heroes;

namespace game.battle.hud.heroes;

/// <summary>
/// The HUD of a hero on a board slot: its star icon and, for heroes that use mana, the mana bar. While enabled it is
/// the hud of the hero it sits on, set up from that hero's data; the hero then tells it of every mana and star change.
/// </summary>
public sealed class HUDHero : HUDObject
{
    private UIHeroHUD? _view;
    private float _maxMana;
    private bool _manaShown;
    private HeroController? _hero;

    public UIHeroHUD? View => _view;

    protected override void OnEnable()
    {
        base.OnEnable();
        _hero = GetComponentInParent<HeroController>();
        if (Element is not null)
        {
            _maxMana = 0;
            _view = Element.GetComponent<UIHeroHUD>();
        }
        if (_hero is not null)
        {
            _hero.hudDisplayer = this;
            Setup(_hero.data);
        }
    }

    protected override void OnDisable()
    {
        if (_hero is not null && _hero.hudDisplayer == this)
        {
            _hero.hudDisplayer = null;
        }
        base.OnDisable();
    }

    public void Setup(HeroData data)
    {
        _maxMana = data.MaxMana;
        _manaShown = data.useManaOnSlot;
        _view?.SetManaVisible(_manaShown);
        SetMana((short)data.mana);
        SetStars(data.star);
    }

    /// <summary>The bar's fill is mana over the maximum (above 1 shows full); nothing without a maximum or a shown bar.</summary>
    public void SetMana(short mana)
    {
        if (_maxMana != 0 && _manaShown && _view?.manaBar is { } bar)
        {
            bar.fillAmount = mana / _maxMana;
        }
    }

    /// <summary>The star image takes the configured icon of the star count, or no sprite when none is configured.</summary>
    public void SetStars(short star)
    {
        if (Element is null || _view?.star is not { } image)
        {
            return;
        }
        image.sprite = HudTexts.SpriteOf(GameConfig.Ins?.FindStarConfig(star)?.icon);
        if (_view.starText is { } text)
        {
            text.text = HudTexts.Number(star);
        }
    }

    /// <summary>Hides or shows the hero's HUD object itself; hiding it returns its element.</summary>
    public override void SetVisible(bool visible) => SceneObject.SetActive(visible);
}
