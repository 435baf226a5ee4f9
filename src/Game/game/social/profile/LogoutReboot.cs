using Engine;
using Engine.UI;
using game.boot;

namespace game.social.profile;

/// <summary>While enabled, boots the game again to the sign-in when the profile's logout event goes out.</summary>
public sealed class LogoutReboot : Component
{
    protected override void OnEnable() => MessageBus.Current.Listen(ProfileLogout.kLogoutEvent, BootScene.Reboot);

    protected override void OnDisable() => MessageBus.Current.Unlisten(ProfileLogout.kLogoutEvent, BootScene.Reboot);
}
