using Backend.Contract.Records;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The stand-in of the public country web lookup: anyone's GET is answered by a plain JSON object of four texts whose
/// "country" is the country the backend reports for players whose country is not known.
/// </summary>
internal sealed class CountryLookupHandlers(BackendOptions options)
{
    public const string Path = "geo/country";

    internal BackendAnswer Lookup(BackendCall call) =>
        BackendAnswer.Ok(new CountryData { country = options.DefaultCountryCode, region = string.Empty, timezone = "UTC", city = string.Empty });
}
