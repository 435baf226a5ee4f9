using Engine;
using Engine.UI;
using kolra.userdata.heroes;

namespace game.heroes.gear;

/// <summary>
/// One rarity toggle above a material list. A press raises <see cref="OnChangeFilter"/> with the rarity and the lit
/// state before the press and changes nothing itself; the owning popup lights or dims every filter of its row. Lit,
/// every graphic under the filter shows the colour it had at the first change; dimmed, half of it; both opaque.
/// </summary>
public sealed class MaterialFilter : Component
{
    public HeroRarity Rarity;
    public bool isActive;
    public Button? toggle;

    /// <summary>Raised on a press with the rarity and the lit state before the press.</summary>
    public Action<HeroRarity, bool> OnChangeFilter = static (_, _) => { };

    private List<Graphic>? _graphics;
    private readonly Dictionary<Graphic, Color> _baseColors = [];

    /// <summary>The graphics under the filter, itself included, found on first use.</summary>
    public IReadOnlyList<Graphic> Graphics => _graphics ??= SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);

    protected override void Start()
    {
        toggle ??= GetComponent<Button>();
        if (toggle is not null)
        {
            toggle.Clicked += Press;
        }
        SetActive(isActive);
    }

    /// <summary>Raises the press as the button does.</summary>
    public void Press() => OnChangeFilter(Rarity, isActive);

    /// <summary>Lights or dims the filter from the colours recorded at its first change.</summary>
    public void SetActive(bool active)
    {
        if (_baseColors.Count == 0)
        {
            foreach (var graphic in Graphics)
            {
                _baseColors[graphic] = graphic.color;
            }
        }
        isActive = active;
        foreach (var graphic in Graphics)
        {
            var recorded = _baseColors.GetValueOrDefault(graphic, graphic.color);
            graphic.color = active
                ? recorded with { A = 255 }
                : new Color((byte)(recorded.R / 2), (byte)(recorded.G / 2), (byte)(recorded.B / 2));
        }
    }
}
