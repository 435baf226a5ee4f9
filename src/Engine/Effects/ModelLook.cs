namespace Engine;

/// <summary>
/// A look a <see cref="ModelTint"/> can give a model: a rim glow of one colour that covers the model more the lower the
/// tint's rim power is (fully at -3 and below, not at all at 3 and above).
/// </summary>
public sealed record ModelLook(string Name, Color Rim)
{
    /// <summary>How much of the rim colour covers the model at a rim power, 0..1.</summary>
    public static float GlowAt(float rimPower) => Math.Clamp((3 - rimPower) / 6, 0, 1);
}
