using LocalServices.Wire;
using Microsoft.AspNetCore.Http.Features;

namespace LocalServices.Backend;

/// <summary>
/// The action's decoded path segments and the query pairs of a backend request, read from its raw target: a GET's last
/// segment holds query pairs, a POST may end in one "/".
/// </summary>
internal sealed record BackendTarget(List<string> Path, List<KeyValuePair<string, string>> Query)
{
    public static BackendTarget Read(HttpContext context)
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var queryStart = target.IndexOf('?');
        var segments = (queryStart < 0 ? target : target[..queryStart]).TrimStart('/').Split('/').ToList();
        var query = new List<KeyValuePair<string, string>>();
        if (context.Request.Method == HttpMethods.Get)
        {
            query.AddRange(WirePairs.Parse(segments[^1]));
            segments.RemoveAt(segments.Count - 1);
        }
        else if (segments[^1].Length == 0)
        {
            segments.RemoveAt(segments.Count - 1);
        }
        if (queryStart >= 0)
        {
            query.AddRange(WirePairs.Parse(target[(queryStart + 1)..]));
        }
        return new BackendTarget(segments.Select(WirePairs.Decode).ToList(), query);
    }
}
