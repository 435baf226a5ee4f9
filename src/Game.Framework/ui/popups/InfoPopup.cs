using Engine.UI;

namespace kolra.ui.popups;

/// <summary>The kit's one-text message popup: it shows at once, never waiting in the popup queue.</summary>
public sealed class InfoPopup : BasePopup
{
    public const string kPopupName = "kolra/info";

    public TextLabel? infoText;

    /// <summary>Shows <paramref name="content"/> at once (registering the popup's look on first use).</summary>
    public static InfoPopup Show(string content)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            InfoPopupLook.Register();
        }
        return ShowWithParamsAndMethod<InfoPopup>(kPopupName, PopupShowMethod.NO_QUEUE, content)!;
    }

    /// <summary>Takes the text at index 0.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        if (infoText is not null)
        {
            infoText.text = (string)parameters[0]!;
        }
    }
}
