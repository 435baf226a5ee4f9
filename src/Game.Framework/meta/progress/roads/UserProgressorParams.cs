namespace kolra.meta.progress.roads;

/// <summary>The item settings of a stat progress road on view holders: the item every step is shown in.</summary>
public sealed class UserProgressorParams
{
    public ProgressDetailViewHolder? itemTemplate;
}
