/*
 * Draws forty daily rewards from one set of claimed days. Awake wires the buttons and makes this
 * object the list's data source; the list then calls back for count, size and cells, and Bind
 * paints each cell from the set. A cell's button leads to Claim, which changes the set first and
 * repaints afterwards, so what is shown follows from the set.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Showcases.UiKit;

/// <summary>
/// The showcase's rewards popup: a recycling list of daily rewards (what is claimed is kept here, by day), a name
/// field and two buttons. It is its list's data source.
/// </summary>
public sealed class RewardsPopupView : Component, IRecyclingDataSource
{
    public const int Days = 40;

    public RecyclingList? list;
    public RewardRowCell? rowTemplate;
    public InputField? nameField;
    public Button? laterButton;
    public Button? claimAllButton;
    public LocalizedText? waitingText;

    private HashSet<int> _claimed = new();

    public IReadOnlySet<int> Claimed => _claimed;

    protected override void Awake()
    {
        _claimed = new HashSet<int>();
        var popup = GetComponent<UiPopup>()!;
        laterButton!.Clicked += () => popup.Hide();
        claimAllButton!.Clicked += () =>
        {
            for (var day = 0; day < Days; day++)
            {
                _claimed.Add(day);
            }
            Reload();
            popup.Hide();
        };
        list!.DataSource = this;
        UpdateWaiting();
    }

    public void Claim(int day)
    {
        // Adding a day that is already in the set changes nothing, so a repeated claim leaves the
        // waiting count as it was.
        _claimed.Add(day);
        UpdateWaiting();
        list!.Refresh();
        // Only a day with an active cell can be repainted here; another day gets its state from
        // Bind when GetCell next supplies its cell.
        if (list.ActiveCells.TryGetValue(day, out var cell))
        {
            Bind((RewardRowCell)cell, day);
        }
    }

    public int GetCellCount(RecyclingView view) => Days;

    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, 96);

    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(rowTemplate!);
        Bind(cell, index);
        return cell;
    }

    private void Bind(RewardRowCell cell, int day)
    {
        var claimed = _claimed.Contains(day);
        cell.dayLabel!.text = Localization.Get("popup.rewards.row", ("day", day + 1));
        cell.amountLabel!.text = Localization.Get("popup.rewards.amount", ("amount", (day + 1) * 50));
        // The fill climbs in eighths and starts over every eight days: day 0 gives 1/8, day 7
        // gives 1, day 8 gives 1/8 again.
        cell.icon!.fillAmount = (day % 8 + 1) / 8f;
        cell.claimButton!.interactable = !claimed;
        cell.claimText!.term = claimed ? "popup.rewards.claimed" : "popup.rewards.claim";
        // Assigned rather than added, so a reused cell drops the handler of its former day and
        // claims only the day it now shows.
        cell.onClaim = () => Claim(day);
    }

    private void Reload() => list!.ReloadData();

    private void UpdateWaiting() => waitingText?.SetParameter("count", Days - _claimed.Count);
}
