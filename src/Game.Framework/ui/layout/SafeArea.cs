using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.layout;

/// <summary>
/// Keeps its panel inside the screen's safe area (the part free of notches and rounded corners) by the panel's
/// anchors, checking the area every frame and applying it again, with <see cref="onApplied"/> raised once, each time
/// it changes. Without <see cref="conformX"/> (<see cref="conformY"/>) the panel spans the whole width (height);
/// without <see cref="ApplyTop"/> its upper-right corner stays at the screen's, without <see cref="ApplyBottom"/> its
/// lower-left corner. An object without a rectangle cannot have a panel: the component logs an error and destroys it.
/// </summary>
public sealed class SafeArea : Component
{
    public const string kNoPanel = "A safe area needs a rectangle; destroying ";
    private const float kTolerance = 1e-5f;

    public bool conformX = true;
    public bool conformY = true;
    public event Action onApplied = static () => { };

    private bool _applyTop = true;
    private bool _applyBottom = true;

    public RectTransform Panel { get; private set; } = null!;

    /// <summary>The applied area leaves a margin at the top or the bottom of the screen.</summary>
    public bool ApplyingSafeArea { get; private set; }

    /// <summary>The last safe area applied, as the screen gave it (before conforming).</summary>
    public Rect LastSafeArea { get; private set; }

    public bool ApplyTop
    {
        get => _applyTop;
        set
        {
            _applyTop = value;
            ForceRefresh();
        }
    }

    public bool ApplyBottom
    {
        get => _applyBottom;
        set
        {
            _applyBottom = value;
            ForceRefresh();
        }
    }

    /// <summary>The screen's safe area in pixels, origin at the bottom left.</summary>
    public static Rect GetSafeArea() => Screen.SafeArea;

    /// <summary>Applies the safe area when it differs from the last one applied.</summary>
    public void Refresh()
    {
        var area = GetSafeArea();
        if (area != LastSafeArea)
        {
            Apply(area);
        }
    }

    /// <summary>Applies the safe area whether or not it changed.</summary>
    public void ForceRefresh() => Apply(GetSafeArea());

    /// <summary>The area with the axes the panel does not follow widened to the whole screen.</summary>
    public Rect UpdateConform(Rect area)
    {
        var (x, width) = conformX ? (area.X, area.Width) : (0f, Screen.Width);
        var (y, height) = conformY ? (area.Y, area.Height) : (0f, Screen.Height);
        return new Rect(x, y, width, height);
    }

    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;
        area = UpdateConform(area);
        var screen = new Vector2(Screen.Width, Screen.Height);
        var min = area.Min / screen;
        var max = area.Max / screen;
        ApplyingSafeArea = !(MathF.Abs(min.Y) < kTolerance && MathF.Abs(max.Y - 1) < kTolerance);
        Panel.anchorMin = _applyBottom ? min : Vector2.Zero;
        Panel.anchorMax = _applyTop ? max : Vector2.One;
    }

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is not { } panel)
        {
            Log.Error(kNoPanel + Name);
            World.Destroy(SceneObject);
            return;
        }
        Panel = panel;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Apply(Rect area)
    {
        if (Panel is null || float.IsNaN(area.X) || float.IsNaN(area.Y) || float.IsNaN(area.Width) || float.IsNaN(area.Height))
        {
            return;
        }
        ApplySafeArea(area);
        onApplied();
    }
}
