using System.Text.Json.Nodes;

namespace LocalServices.Tracking;

/// <summary>
/// One report an analytics SDK posted to the tracking service: its kind (<see cref="TrackingSdkRoutes"/>), the SDK and
/// device that sent it, its name and its values with the JSON types they were sent with.
/// </summary>
public sealed record SdkRecord(long Id, string Kind, string Sdk, string Device, string Name, JsonObject Data, DateTimeOffset ReceivedAt);
