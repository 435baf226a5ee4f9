using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Pictures;
using LocalServices.Backend.State;
using Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The news of the caller's platform that have not ended, up to the limit, each picture named by an absolute address
/// as it stands and by a banner name as the address of the banner this backend draws; and the broadcast messages not ended.
/// </summary>
internal sealed class NewsHandlers(TimeProvider clock, BackendDocuments documents)
{
    private const int MaxLimit = 1000;

    internal BackendAnswer News(BackendCall call)
    {
        var limit = call.QueryNumber(FormFields.Limit, 1, MaxLimit);
        var platform = call.QueryValue(BackendWire.PlatformHeader) ?? string.Empty;
        var now = clock.GetUtcNow();
        var items = documents.Catalogue(NewsCatalogue.Shipped).Items
            .Where(item => (item.Platform.Length == 0 || item.Platform == platform) && (item.TimeEnd >= now || item.TimeEnd == item.TimeStart))
            .Take(limit).ToList();
        return BackendAnswer.Data(new
        {
            timeStart = items.Count == 0 ? now : items.Min(item => item.TimeStart),
            timeEnd = items.Count == 0 ? now : items.Max(item => item.TimeEnd),
            docs = items.Select(item => new
            {
                timeStart = item.TimeStart,
                timeEnd = item.TimeEnd,
                title = item.Title,
                description = item.Description,
                hyperlink = Uri.IsWellFormedUriString(item.Hyperlink, UriKind.Absolute) ? item.Hyperlink : BannerPictures.Address(call, item.Hyperlink),
                actionData = item.ActionData,
                action = item.Action,
            }),
        });
    }

    internal BackendAnswer Broadcasts(BackendCall call)
    {
        var now = clock.GetUtcNow();
        return BackendAnswer.Ok(new GetBoardcastResult
        {
            data = [.. documents.Catalogue<BroadcastCatalogue>().Messages.Where(message => message.EndTime > now)
                .Select(message => new BoardcastMessage
                {
                    content = message.Content,
                    count = message.Count,
                    startTime = message.StartTime,
                    endTime = message.EndTime,
                })],
        });
    }
}
