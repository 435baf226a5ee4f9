using Engine;
using Engine.Platform;
using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>Shows the application's version in its label from its creation on.</summary>
public sealed class UIVersionText : Component
{
    public const string kPrefix = "Version ";

    public TextLabel? versionTxt;

    protected override void Awake()
    {
        versionTxt ??= GetComponent<TextLabel>();
        if (versionTxt is not null)
        {
            versionTxt.text = kPrefix + AppInfo.Version;
        }
    }
}
