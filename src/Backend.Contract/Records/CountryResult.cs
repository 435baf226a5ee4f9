/*
 * Pairs the inherited result code with an optional location, whose text fields start empty, not
 * null.
 */
namespace Backend.Contract.Records;

public sealed class CountryResult : GameServiceResult
{
    public CountryData? data;
}

public sealed class CountryData
{
    public string country = string.Empty;
    public string region = string.Empty;
    public string timezone = string.Empty;
    public string city = string.Empty;
}
