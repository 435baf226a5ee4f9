using Engine;

namespace kolra.userdata.heroes;

/// <summary>One hero star (merge tier): its stat multiplier, model scale and badge.</summary>
public sealed class StarConfig
{
    public int star;
    public int multiplyValue;
    public float scale = 1f;
    public Texture? icon;
}
