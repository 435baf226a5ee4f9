using game.lobby.popups;
using kolra;
using kolra.boot;

namespace game.boot;

/// <summary>Offers to run a boot step again when its work failed: the common dialog with a retry button.</summary>
public static class BootStepRetry
{
    public static void Connect(BootLoader loader) => loader.stepFailedEvent += (_, _) =>
        ConfirmationPopup.ShowInfo(ScriptLocalization.TXT_BOOT_FAILED, ScriptLocalization.TXT_BOOT_FAILED_DESC, ScriptLocalization.TXT_RETRY, loader.RetryStep);
}
