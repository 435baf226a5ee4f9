using Engine;

namespace kolra.meta.rewards;

/// <summary>The colours a chest is drawn in: its body, its lid and its metal band and lock.</summary>
public sealed record ChestPaint(Color Body, Color Lid, Color Band)
{
    /// <summary>Brown wood with a gold band.</summary>
    public static readonly ChestPaint Wooden = new(new Color(156, 94, 42), new Color(112, 62, 26), new Color(236, 184, 64));

    /// <summary>Gold with a darker gold lid and a pale gold band.</summary>
    public static readonly ChestPaint Golden = new(new Color(240, 186, 48), new Color(190, 128, 24), new Color(255, 238, 160));
}
