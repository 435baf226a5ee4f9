namespace Engine.UI;

/// <summary>
/// A sprite or a plain colour over the element's rectangle. Filled images show only <see cref="fillAmount"/> of it:
/// from the left (origin 0) or right (1), from the bottom (0) or top (1), or as a sweep around the centre starting
/// at the bottom (0), right (1), top (2) or left (3). Plain-colour images may round their corners.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1;
    public int fillOrigin;
    public bool fillClockwise = true;
    public float cornerRadius;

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
        var fill = type == ImageType.Filled ? new ImageFill(fillMethod, Math.Clamp(fillAmount, 0, 1), fillOrigin, fillClockwise) : null;
        if (fill is { Amount: <= 0 })
        {
            return;
        }
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Rect = RectTransform.ScreenRect,
            Color = tint,
            Sprite = sprite,
            Fill = fill,
            CornerRadius = cornerRadius * context.Scale,
            Clip = context.Clip,
        });
    }
}
