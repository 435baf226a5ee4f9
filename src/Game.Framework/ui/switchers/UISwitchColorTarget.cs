using Engine;
using Engine.UI;

namespace kolra.ui.switchers;

/// <summary>Tints the image on its own object: <see cref="on"/> while on, <see cref="off"/> while off.</summary>
public sealed class UISwitchColorTarget : UISwitchTarget
{
    public Color on = Color.White;
    public Color off = Color.Red;

    private Image? _image;

    public override bool On
    {
        get => _on;
        set
        {
            _on = value;
            Image.color = value ? on : off;
        }
    }

    private Image Image => _image ??= GetComponent<Image>() ?? throw new InvalidOperationException($"The colour switch target on {Name} has no image.");
}
