using Engine.Platform;
using Engine.UI;
using kolra.boot;
using kolra.util;

namespace game.boot;

/// <summary>
/// The boot step that stops the game on a device whose graphics run on OpenGL ES 2: there it shows a blocking alert,
/// and closing the alert quits; the step never completes. On any other graphics interface it completes at once.
/// </summary>
public sealed class DeviceSupport : BootStep
{
    public const string kDisplayName = "Device support";
    public const string kTitle = "TXT_DEVICE_UNSUPPORTED_TITLE";
    public const string kMessage = "TXT_DEVICE_UNSUPPORTED_DESC";
    public const string kButton = "TXT_DEVICE_UNSUPPORTED_BUTTON";

    /// <summary>The alert shown on an unsupported device, or none.</summary>
    public NativeAlert? Alert { get; private set; }

    public override void OnStep()
    {
        if (GraphicsDevice.Api != GraphicsApi.OpenGLES2)
        {
            Complete();
            return;
        }
        Alert = NativeAlert.Show(TextHelpers.Translate(kTitle, false), TextHelpers.Translate(kMessage, false), TextHelpers.Translate(kButton, false));
    }

    public override string ToString() => kDisplayName;
}
