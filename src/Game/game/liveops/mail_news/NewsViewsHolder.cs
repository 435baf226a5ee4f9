using Backend.Contract.Records;

namespace game.liveops.mail_news;

/// <summary>A row of the news list: its list, the entry it shows and its row view.</summary>
public sealed class NewsViewsHolder : Engine.UI.RecyclingCell
{
    public NewsRecycleList? adapter;

    public NewsData? Record { get; set; }

    public NewsSlotControl? Slot { get; set; }

    /// <summary>The row's last picture load, or none.</summary>
    public Task? Loading { get; private set; }

    /// <summary>Shows entry <paramref name="index"/> in the row.</summary>
    public void Bind(NewsData record, int index)
    {
        Record = record;
        Slot ??= GetComponent<NewsSlotControl>();
        SceneObject.SetActive(true);
        Loading = Slot?.SetRecord(index, record);
    }
}
