using Engine;
using Engine.UI;

/// <summary>The player's name label: when enabled it shows the user name, unless that is empty, which leaves the text as it is.</summary>
public sealed class UIPlayerName : Component
{
    public TextLabel? nameText;

    protected override void OnEnable()
    {
        var name = UserStatIds.UserName;
        if (nameText is not null && !string.IsNullOrEmpty(name))
        {
            nameText.text = name;
        }
    }
}
