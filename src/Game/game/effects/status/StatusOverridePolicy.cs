namespace game.effects.status;

/// <summary>What a unit does with a new effect of a kind it already carries.</summary>
public enum StatusOverridePolicy
{
    /// <summary>A newer effect that lasts longer takes the running one's place.</summary>
    Overrided = 0,

    /// <summary>The running effect refuses newcomers.</summary>
    CanNotOverrided = 1,

    /// <summary>Effects of the kind run side by side.</summary>
    Stackable = 2,
}
