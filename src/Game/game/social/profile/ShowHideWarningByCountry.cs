using Engine;
using game.lobby.settings;

namespace game.social.profile;

/// <summary>A notice shown only to players whose detected country (not the chosen flag) is <see cref="kCountryCode"/>.</summary>
public sealed class ShowHideWarningByCountry : Component
{
    public const string kCountryCode = "VN";

    /// <summary>The wait for the detected country, or none before the widget starts.</summary>
    public Task? Checking { get; private set; }

    protected override void Start()
    {
        SceneObject.SetActive(false);
        Checking = ShowForCountry();
    }

    private async Task ShowForCountry()
    {
        var code = await CountryLookup.CountryCodeAsync();
        if (this.IsAlive())
        {
            SceneObject.SetActive(code == kCountryCode);
        }
    }
}
