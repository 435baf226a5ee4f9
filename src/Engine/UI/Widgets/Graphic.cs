namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic with <see cref="raycastTarget"/> set takes pointer hits over its
/// rectangle; its colour (alpha included) tints what it draws.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private bool _raycastTarget = true;

    public Color color
    {
        get => _color;
        set => UiChange.Set(this, ref _color, value, layout: false);
    }

    public bool raycastTarget
    {
        get => _raycastTarget;
        set => UiChange.Set(this, ref _raycastTarget, value, layout: false);
    }

    /// <summary>Multiplied into the colour by the widget that owns the graphic (pressed and disabled looks).</summary>
    internal Color stateTint
    {
        get => _stateTint;
        set => UiChange.Set(this, ref _stateTint, value, layout: false);
    }

    private Color _stateTint = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => UiChange.Mark(this, layout: this is ILayoutElement);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: this is ILayoutElement);

    private UiDrawCommand? _command;

    /// <summary>
    /// The graphic's own draw command; <paramref name="fresh"/> when it was just made and must be filled whatever
    /// the graphic remembers of what it drew.
    /// </summary>
    internal UiDrawCommand OwnCommand(out bool fresh)
    {
        fresh = _command is null || _command.Owner != this;
        if (fresh)
        {
            _command = new UiDrawCommand { Owner = this };
        }
        return _command!;
    }

    /// <summary>Adds this graphic's draw commands; <paramref name="context"/> carries the inherited alpha and clip.</summary>
    internal abstract void Emit(UiDrawList list, in UiDrawContext context);

    protected Color Tinted(Color tint, float alpha) =>
        Multiply(tint, stateTint) with { A = (byte)MathF.Round(tint.A * stateTint.A / 255f * Math.Clamp(alpha, 0, 1)) };

    /// <summary>The channel-by-channel product of two colours (white leaves a colour as it is).</summary>
    protected static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
