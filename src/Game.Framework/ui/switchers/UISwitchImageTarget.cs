using Engine.UI;

namespace kolra.ui.switchers;

/// <summary>Gives the image on its own object the <see cref="on"/> or the <see cref="off"/> sprite.</summary>
public sealed class UISwitchImageTarget : UISwitchTarget
{
    public Sprite? on;
    public Sprite? off;

    private Image? _image;

    public override bool On
    {
        get => _on;
        set
        {
            _on = value;
            Image.sprite = value ? on : off;
        }
    }

    private Image Image => _image ??= GetComponent<Image>() ?? throw new InvalidOperationException($"The sprite switch target on {Name} has no image.");
}
