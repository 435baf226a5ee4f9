using System.Text.Json.Serialization;
using kolra.meta.quests;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>
/// The player's live spin wheel: which wheel, whether a free spin is available, the spin points gathered and the
/// point rewards already claimed. Every change marks the gacha user data dirty.
/// </summary>
public sealed class Spin
{
    public int id;
    public bool freeSpin;
    public int point;
    public List<int> claimedPoints = new();

    /// <summary>Told the old and the new point total on every change; not saved.</summary>
    [JsonIgnore]
    public PointUpdateEvent? onPointUpdated;

    [JsonIgnore]
    private SpinDetail? _detail;

    [JsonConstructor]
    public Spin()
    {
    }

    /// <summary>A new offer of the wheel, which it keeps as its detail; its free spin comes with the next new-day login.</summary>
    public Spin(SpinDetail detail)
    {
        id = detail.id;
        _detail = detail;
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public int Point => point;

    [JsonIgnore]
    public bool FreeSpin
    {
        get => freeSpin;
        set => freeSpin = value;
    }

    /// <summary>The wheel's definition: the one it was made from, or else looked up in the gacha asset until it is found and then kept.</summary>
    [JsonIgnore]
    public SpinDetail? Detail => _detail ??= GatchaAsset.Ins?.FindSpin(id);

    /// <summary>The threshold has not been claimed; whether enough points are gathered is for the views.</summary>
    public bool CanClaim(int point) => !claimedPoints.Contains(point);

    /// <summary>Records the threshold as claimed, once, and tells the gacha user data's listeners; grants nothing.</summary>
    public void DoClaim(int point)
    {
        if (claimedPoints.Contains(point))
        {
            return;
        }
        claimedPoints.Add(point);
        var gatcha = UserGatcha.Ins;
        gatcha.dirty = true;
        gatcha.onPointRewardClaimed?.Invoke(this, point);
    }

    /// <summary>Adds points, never going below 0, and tells the observers of the spin points.</summary>
    public void AddPoint(int value)
    {
        var last = point;
        point = Math.Max(0, point + value);
        var gatcha = UserGatcha.Ins;
        gatcha.dirty = true;
        gatcha.Notify(UserGatcha.kSpinPointScope);
        onPointUpdated?.Invoke(last, point);
    }

    public void SetPointClaimeds(int point, List<int> claimedPoints)
    {
        this.point = point;
        this.claimedPoints = claimedPoints;
    }
}
