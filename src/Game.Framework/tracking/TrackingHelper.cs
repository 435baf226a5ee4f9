using Engine;

namespace kolra.tracking;

public static class TrackingHelper
{
    /// <summary>
    /// The parameters of alternating keys and values, in order: a later equal key overwrites the earlier value, a
    /// trailing key without a value is ignored, and a pair whose key is not a text is logged as an error and skipped.
    /// </summary>
    public static OrderedDictionary<string, object?> ParseParameters(params object?[] pairs)
    {
        var parameters = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        for (var i = 1; i < pairs.Length; i += 2)
        {
            if (pairs[i - 1] is not string key)
            {
                Log.Error($"Analytics parameter {i / 2} has no text key ({pairs[i - 1] ?? "none"}); it is skipped.");
                continue;
            }
            parameters[key] = pairs[i];
        }
        return parameters;
    }
}
