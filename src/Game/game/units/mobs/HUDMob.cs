using Engine;
using game.battle;

namespace game.units.mobs;

/// <summary>
/// The bar over a mob: hit points as a number and a fill, the physical and magic shields as bands beyond them (fills
/// drawn on top of one another over maximum + shield + magic shield), an optional mana bar, stun pips and a rune icon.
/// </summary>
public sealed class HUDMob : HUDObject
{
    /// <summary>The bar never shows while set (mini mobs walk without one).</summary>
    public bool barSuppressed;

    private UIMobHUD? _view;
    private int _shield;
    private int _magicShield;
    private long _hp;
    private long _maxHp;
    private float _maxMana;
    private bool _usesMana;

    public long BarTotal => _maxHp + _shield + _magicShield;

    public long Hp => _hp;

    public int Shield => _shield;

    public int MagicShield => _magicShield;

    private UIMobHUD? View => _view ??= GetComponent<UIMobHUD>();

    public void Init(MobData data)
    {
        _maxHp = _hp = data.maxHp;
        _shield = _magicShield = 0;
        SetText(_maxHp);
        Refresh();
        _maxMana = data.maxMana;
        _usesMana = data.usesMana;
        View?.manaContainer?.SetActive(_usesMana);
        SetMana(data.mana);
        View?.runeImg?.SceneObject.SetActive(false);
    }

    public void SetHp(long hp)
    {
        _hp = hp;
        SetText(hp);
        Refresh();
    }

    public void SetMaxHp(long maxHp)
    {
        _maxHp = maxHp;
        Refresh();
    }

    public void SetShield(int shield)
    {
        _shield = shield;
        Refresh();
    }

    public void SetMagicShield(int magicShield)
    {
        _magicShield = magicShield;
        Refresh();
    }

    /// <summary>Sets the mana fill; nothing without a mana bar or with a maximum of 0.</summary>
    public void SetMana(int mana)
    {
        if (View?.manaBar is { } bar && _maxMana != 0)
        {
            bar.fillAmount = mana / _maxMana;
        }
    }

    public void SetBarVisible(bool visible) => View?.container?.SetActive(visible && !barSuppressed);

    public void SetTextAndBarVisible(bool visible)
    {
        View?.healText?.SceneObject.SetActive(visible);
        SetBarVisible(visible);
    }

    /// <summary>The stun group shows while n > 0, with pips 0 to n - 1.</summary>
    public void SetStunCount(int n)
    {
        if (View is not { } view)
        {
            return;
        }
        view.containerStun?.SetActive(n > 0);
        for (var i = 0; i < view.counterStun.Length; i++)
        {
            view.counterStun[i].SetActive(i < n);
        }
    }

    public void ShowRune(Texture icon)
    {
        if (View?.runeImg is { } image)
        {
            image.texture = icon;
            image.SceneObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _shield = _magicShield = 0;
        _hp = _maxHp = 0;
        _maxMana = 0;
        _usesMana = false;
    }

    private void SetText(long value)
    {
        if (View?.healText is { } text)
        {
            text.SetNumber(value);
            text.SceneObject.SetActive(value > 0);
        }
    }

    private void Refresh()
    {
        if (View is not { } view)
        {
            return;
        }
        var (shield, magic, hp) = Fills();
        SetFill(view.shield, shield);
        SetFill(view.magicShield, magic);
        SetFill(view.healBar, hp);
    }

    /// <summary>The shield, magic-shield and hit-point fills over the bar total; all 0 below a total of 1.</summary>
    public (float Shield, float MagicShield, float Hp) Fills()
    {
        var total = (double)BarTotal;
        if (total < 1)
        {
            return (0, 0, 0);
        }
        var shield = _shield >= 1 ? (_hp + _magicShield + _shield) / total : 0;
        var magic = _magicShield >= 1 ? (_hp + _magicShield) / total : 0;
        return ((float)shield, (float)magic, (float)(_hp / total));
    }

    private static void SetFill(HudFill? fill, float amount)
    {
        if (fill is not null)
        {
            fill.fillAmount = amount;
        }
    }
}
