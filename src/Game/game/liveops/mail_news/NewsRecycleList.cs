/*
 * Start takes the start-up news once and makes this component the data source of the recycling
 * list, which then asks it for the count, size and cell of each row.
 */
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service;

namespace game.liveops.mail_news;

/// <summary>The news popup's list: one row per news entry read at start-up, in a recycling list.</summary>
public sealed class NewsRecycleList : Component, IRecyclingDataSource
{
    public RecyclingList? list;
    public NewsViewsHolder? itemTemplate;
    public float rowHeight = 300;

    public List<NewsData> news = [];

    protected override void Start()
    {
        itemTemplate?.SceneObject.SetActive(false);
        news = GameService.NewsData ?? [];
        if (list is not null)
        {
            list.DataSource = this;
            list.ReloadData();
        }
    }

    public int GetCellCount(RecyclingView view) => news.Count;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, rowHeight);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        // A missing template throws only when a row is requested, so an empty list still loads
        // without one.
        var holder = view.DequeueCell(itemTemplate ?? throw new InvalidOperationException($"{Name} has no row template."));
        holder.adapter = this;
        // Bind also activates the row, which matters because Start deactivated the template.
        holder.Bind(news[index], index);
        return holder;
    }
}
