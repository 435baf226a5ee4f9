using System.Text;
using System.Text.Json;

namespace LocalServices.Rooms;

/// <summary>
/// The notices that name the rooms a batch of changes touched: "R:" and a JSON array of names, as many names to a
/// notice as keep it well under the database's bound on a notice's length.
/// </summary>
internal static class DirectoryNotices
{
    private const int MaxNoticeBytes = 7000;

    public static IEnumerable<string> ForRooms(IEnumerable<string> names)
    {
        var batch = new List<string>();
        var bytes = 0;
        foreach (var name in names)
        {
            var encoded = Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(name));
            if (batch.Count > 0 && bytes + encoded > MaxNoticeBytes)
            {
                yield return Notice(batch);
                batch.Clear();
                bytes = 0;
            }
            batch.Add(name);
            bytes += encoded + 1;
        }
        if (batch.Count > 0)
        {
            yield return Notice(batch);
        }
    }

    /// <summary>The room names of a notice, given without its "R:".</summary>
    public static string[] Rooms(string names) => JsonSerializer.Deserialize<string[]>(names) ?? [];

    private static string Notice(List<string> names) => "R:" + JsonSerializer.Serialize(names);
}
