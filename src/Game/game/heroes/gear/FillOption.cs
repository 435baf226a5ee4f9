using System.Numerics;
using Engine;
using Engine.UI;

namespace game.heroes.gear;

/// <summary>
/// One option button of a filter tab. A click raises <see cref="OnChangeFillter"/> with the option's index; a lit
/// option shows its graphics in the colours they had at first use, an unlit one at half their brightness. Every
/// option starts lit except a star.
/// </summary>
public sealed class FillOption : Component
{
    public int id;
    public FillOptionType type;
    public bool isActive;
    public Action<int> OnChangeFillter = static _ => { };
    public Button? toggle;

    private readonly Dictionary<Graphic, Vector3> _cachedColors = new();
    private Graphic[]? _graphics;
    private bool _started;

    /// <summary>Every graphic of the option and its children, found on first use.</summary>
    public Graphic[] Graphics => _graphics ??= SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();

    public IReadOnlyDictionary<Graphic, Vector3> cachedColors => _cachedColors;

    protected override void Awake() => Begin();

    /// <summary>Binds the button and takes the starting state, once; the tab calls it before it counts its options.</summary>
    public void Begin()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        toggle ??= GetComponent<Button>();
        if (toggle is not null)
        {
            toggle.Clicked += OnChangeValue;
        }
        SetActive(type != FillOptionType.Star);
    }

    public void OnChangeValue() => OnChangeFillter(id);

    public void SetActive(bool lit)
    {
        if (_cachedColors.Count == 0)
        {
            UpdateCacheColors();
        }
        isActive = lit;
        foreach (var graphic in Graphics)
        {
            var rgb = _cachedColors.GetValueOrDefault(graphic, Vector3.One);
            graphic.color = VectorToColor(lit ? rgb : rgb * 0.5f);
        }
    }

    public void UpdateCacheColors()
    {
        foreach (var graphic in Graphics)
        {
            _cachedColors[graphic] = ColorToVector(graphic.color);
        }
    }

    /// <summary>The colour's red, green and blue as fractions; its alpha is dropped.</summary>
    public static Vector3 ColorToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    /// <summary>The colour of the fractions, opaque.</summary>
    public static Color VectorToColor(Vector3 rgb) => Color.FromFloats(rgb.X, rgb.Y, rgb.Z);
}
