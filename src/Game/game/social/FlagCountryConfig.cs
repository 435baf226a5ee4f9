using Engine;

namespace game.social;

/// <summary>The flag of one country.</summary>
public sealed class FlagCountryConfig
{
    public CountryCode iso = CountryCode.None;
    public Texture? img;
    public string coutryName = string.Empty;
}
