using Engine;

namespace kolra.userdata.heroes;

/// <summary>
/// The description of one hero skill as the screens show it: its name, the translation term of its description, the
/// values of the description's numbered parameters and its icon.
/// </summary>
public sealed class SkillInfo
{
    /// <summary>Put before a parameter value on left-to-right text, so the numbers stand out.</summary>
    public const string kValueOpen = "<color=#8FE388>";

    public const string kValueClose = "</color>";

    public bool isPassive;
    public string skillName = string.Empty;
    public string skillInfo = string.Empty;
    public string[] lsSkillStatus = [];
    public Texture? skillIcon;

    /// <summary>The parameter value at the index for display: the entry itself on right-to-left text, else marked.</summary>
    public string SetColorText(int index, bool isRLT) =>
        isRLT ? lsSkillStatus[index] : kValueOpen + lsSkillStatus[index] + kValueClose;
}
