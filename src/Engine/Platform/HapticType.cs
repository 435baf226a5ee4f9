namespace Engine.Platform;

/// <summary>The kinds of haptic feedback a device gives; <see cref="None"/> asks for nothing.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}
