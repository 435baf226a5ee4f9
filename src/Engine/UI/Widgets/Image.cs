using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A sprite or a plain colour over the element's rectangle. Filled images show only <see cref="fillAmount"/> of it:
/// from the left (origin 0) or right (1), from the bottom (0) or top (1), or as a sweep around the centre starting
/// at the bottom (0), right (1), top (2) or left (3). Plain-colour images may round their corners.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type = ImageType.Simple;
    private FillMethod _fillMethod = FillMethod.Horizontal;
    private float _fillAmount = 1;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _cornerRadius;

    public Sprite? sprite
    {
        get => _sprite;
        set => UiChange.Set(this, ref _sprite, value, layout: false);
    }

    public ImageType type
    {
        get => _type;
        set => UiChange.Set(this, ref _type, value, layout: false);
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => UiChange.Set(this, ref _fillMethod, value, layout: false);
    }

    public float fillAmount
    {
        get => _fillAmount;
        set => UiChange.Set(this, ref _fillAmount, value, layout: false);
    }

    public int fillOrigin
    {
        get => _fillOrigin;
        set => UiChange.Set(this, ref _fillOrigin, value, layout: false);
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => UiChange.Set(this, ref _fillClockwise, value, layout: false);
    }

    public float cornerRadius
    {
        get => _cornerRadius;
        set => UiChange.Set(this, ref _cornerRadius, value, layout: false);
    }

    private DrawKey _drawn;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, sprite.Size.X);
            RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, sprite.Size.Y);
        }
    }

    internal override void Emit(UiDrawList list, in UiDrawContext context)
    {
        var tint = Tinted(color, context.Alpha);
        if (tint.A == 0)
        {
            return;
        }
        var fill = type == ImageType.Filled ? new ImageFill(fillMethod, Math.Clamp(fillAmount, 0, 1), fillOrigin, fillClockwise) : (ImageFill?)null;
        if (fill is { Amount: <= 0 })
        {
            return;
        }
        var rect = RectTransform;
        var key = new DrawKey(rect.ScreenMatrix, rect.rect, tint, sprite, fill, cornerRadius * context.Scale, context.Clip);
        var command = OwnCommand(out var fresh);
        if (fresh || key != _drawn)
        {
            _drawn = key;
            command.Kind = UiDrawKind.Image;
            command.Rect = rect.ScreenRect;
            command.Color = tint;
            command.Sprite = sprite;
            command.Fill = fill;
            command.CornerRadius = key.CornerRadius;
            command.Clip = context.Clip;
        }
        list.Add(command);
    }

    /// <summary>What the kept draw command was filled from.</summary>
    private readonly record struct DrawKey(Matrix4x4 Matrix, Rect Local, Color Tint, Sprite? Sprite, ImageFill? Fill, float CornerRadius, Rect? Clip);
}
