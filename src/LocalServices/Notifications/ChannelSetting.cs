using System.Text.Json.Nodes;
using LocalServices.Wire;

namespace LocalServices.Notifications;

/// <summary>
/// How a device's channel shows its notifications: importance 0 (not shown) to 4 (a sound and a pop-up), whether they
/// mark the app's icon, light the lamp and vibrate, and the vibration pattern in milliseconds (empty: the device's own).
/// </summary>
public sealed record ChannelSetting(string Name, string Description, int Importance, bool CanShowBadge, bool EnableLights, bool Vibrate,
    IReadOnlyList<int> VibrationPattern)
{
    public const int MaxImportance = 4;
    public const int DefaultImportance = 3;
    public const int MaxPatternSteps = 16;
    public const int MaxPatternStepMilliseconds = 10_000;

    /// <summary>The pattern as stored: its steps separated by commas.</summary>
    public string PatternText => string.Join(',', VibrationPattern);

    /// <summary>The channel's options of a request, each defaulting to the device's usual channel; a bad value is refused with 400.</summary>
    internal static (int Importance, bool Badge, bool Lights, bool Vibrate, List<int> Pattern) Options(JsonObject body) => (
        body["importance"] is null ? DefaultImportance : JsonFields.Int(body, "importance", 0, MaxImportance),
        Flag(body, "canShowBadge"), Flag(body, "enableLights"), Flag(body, "vibrate"),
        body["vibrationPattern"] is null ? [] : JsonFields.IntList(body, "vibrationPattern", MaxPatternSteps, 0, MaxPatternStepMilliseconds));

    internal static IReadOnlyList<int> ParsePattern(string text) =>
        text.Length == 0 ? [] : [.. text.Split(',').Select(static step => int.Parse(step, System.Globalization.CultureInfo.InvariantCulture))];

    private static bool Flag(JsonObject body, string field) => body[field] switch
    {
        null => true,
        JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
        _ => throw CallRefusedException.BadInput($"{field} is true or false"),
    };
}
