namespace Engine;

public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,

    /// <summary>The bool or trigger is clear.</summary>
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
