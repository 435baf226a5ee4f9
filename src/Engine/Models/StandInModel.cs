namespace Engine;

/// <summary>
/// The parts of a stand-in model built by <see cref="Models"/>: the transform that moves with clip motions, the
/// tinted body, the untinted gear and the label (when the kind has one).
/// </summary>
public sealed class StandInModel : Component
{
    public Transform? visual;
    public MeshRenderer? body;
    public MeshRenderer? gear;
    public TextRenderer? label;

    public Color Tint
    {
        get => body?.color ?? Color.White;
        set
        {
            if (body is not null)
            {
                body.color = value;
            }
        }
    }
}
