using Engine;

/// <summary>
/// The HUD of a hero on a board slot: its star icon and, for heroes that use mana, the mana bar. It follows the hero
/// it sits on: when that hero's mana or star changes, the element shows the new value.
/// </summary>
public sealed class HUDHero : HUDObject
{
    private UIHeroHUD? _view;
    private float _maxMana;
    private bool _manaShown;
    private HeroController? _hero;
    private short _shownMana = short.MinValue;
    private int _shownStar = -1;

    public UIHeroHUD? View => _view;

    protected override void OnEnable()
    {
        base.OnEnable();
        _hero = GetComponentInParent<HeroController>();
        _shownMana = short.MinValue;
        _shownStar = -1;
        if (Element is not null)
        {
            _maxMana = 0;
            _view = Element.GetComponent<UIHeroHUD>();
        }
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
        _shownMana = mana;
        if (_maxMana != 0 && _manaShown && _view?.manaBar is { } bar)
        {
            bar.fillAmount = mana / _maxMana;
        }
    }

    /// <summary>The star image takes the configured icon of the star count, or no sprite when none is configured.</summary>
    public void SetStars(short star)
    {
        _shownStar = star;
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

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_hero is null)
        {
            return;
        }
        if (_maxMana == 0 && _hero.data.MaxMana != 0 || _shownStar < 0)
        {
            Setup(_hero.data);
            return;
        }
        if ((short)_hero.data.mana != _shownMana)
        {
            SetMana((short)_hero.data.mana);
        }
        if (_hero.data.star != _shownStar)
        {
            SetStars(_hero.data.star);
        }
    }
}
