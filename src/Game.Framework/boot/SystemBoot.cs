using System.Globalization;
using Engine;
using Engine.UI;
using kolra.ads;
using kolra.boot.accounts;
using kolra.services;
using kolra.tracking;
using kolra.userdata;

namespace kolra.boot;

/// <summary>
/// The framework's system step, first boot only: loads the player's interface language, by code or name (the
/// shipped default when it is not shipped), corrects a culture whose calendar the game's dates cannot use, then starts the platform
/// services in order: cloud backend, analytics, social network, ads, push notifications, rating prompt and remote
/// configuration.
/// </summary>
public sealed class SystemBoot : BootStep
{
    /// <summary>A culture whose Buddhist calendar the game's dates cannot use, and the one used in its place.</summary>
    public const string kUnsupportedCulture = "th-TH";
    public const string kReplacementCulture = "en-US";

    private const string kDisplayName = "System boot";

    /// <summary>Switches the unsupported culture to its replacement; a failed switch is logged.</summary>
    public static void FixCurrentCulture()
    {
        if (CultureInfo.CurrentCulture.Name != kUnsupportedCulture)
        {
            return;
        }
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(kReplacementCulture);
        }
        catch (CultureNotFoundException failure)
        {
            Log.Error(failure.Message);
        }
    }

    public override void OnStep()
    {
        InitLocalization();
        FixCurrentCulture();
        FirebaseManager.Init();
        TrackingManager.Init();
        FBManager.Init();
        Ads.Init();
        PushNotification.Init();
        GameRating.Init();
        RemoteConfig.Init();
        Complete();
    }

    public override string ToString() => kDisplayName;

    protected override void Awake() => calledOnce = true;

    /// <summary>Sets the interface language chosen by code or name, the shipped default when it is not shipped.</summary>
    public static void UseLanguage(string chosen)
    {
        var shipped = Localization.AvailableLanguages.FirstOrDefault(language => language.Code == chosen || language.Name == chosen);
        Localization.SetLanguage(shipped?.Code ?? Localization.DefaultLanguage);
    }

    private static void InitLocalization()
    {
        if (Localization.CurrentLanguage.Length == 0)
        {
            UseLanguage(UserData.Language);
        }
    }
}
