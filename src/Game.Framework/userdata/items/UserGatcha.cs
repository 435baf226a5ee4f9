using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta;

namespace kolra.userdata.items;

/// <summary>
/// The gacha offers of the player: at most one spin wheel and one set of lucky boxes, each with its own end time.
/// At the first login of a day an offer whose end time has passed is replaced by another one of its catalogue (never
/// the one it replaces while there is another) and lasts the catalogue's number of days; a spin still on offer gets
/// its daily free spin back. Observers of no scope hear of every such login.
/// </summary>
public sealed class UserGatcha : BaseUserData
{
    /// <summary>0 or 1; flips at every renewal of the spin.</summary>
    public int type;

    public Spin? spin;
    public LuckyBoxes? luckyBoxes;

    /// <summary>When the spin on offer ends.</summary>
    public DateTimeOffset endTime;

    /// <summary>When the lucky boxes on offer end.</summary>
    public DateTimeOffset luckyBoxTime;

    /// <summary>Observers of this scope hear of a change of the live spin.</summary>
    public const string kSpinScope = "gatcha.spin";

    /// <summary>Observers of this scope hear of a change of the live spin's points.</summary>
    public const string kSpinPointScope = "gatcha.spin.point";

    /// <summary>Raised by the spin with itself and the threshold when a point reward is claimed.</summary>
    [JsonIgnore]
    public Action<Spin, int>? onPointRewardClaimed;

    public static UserGatcha Ins => LocalData.Require<UserGatcha>();

    [JsonIgnore]
    public Spin? Spin => spin;

    [JsonIgnore]
    public LuckyBoxes? LuckyBoxes => luckyBoxes;

    /// <summary>Seconds from now until the spin ends; negative once it has passed.</summary>
    [JsonIgnore]
    public float LastSeconds => (float)(endTime - Time.UtcNow).TotalSeconds;

    /// <summary>Seconds from now until the lucky boxes end; negative once they have passed.</summary>
    [JsonIgnore]
    public float LuckyBoxLastSeconds => (float)(luckyBoxTime - Time.UtcNow).TotalSeconds;

    /// <summary>A new player's offers are due at once.</summary>
    public override void OnInit()
    {
        base.OnInit();
        endTime = LocalCalendar.Today;
        luckyBoxTime = endTime;
        type = 0;
    }

    public void UpdateNewDayLogin() => UpdateNewDayLogin(GameRandom.Source);

    /// <summary>The first login of a day: renews each offer whose end time has passed, drawing from the source.</summary>
    public void UpdateNewDayLogin(IRandomSource random)
    {
        var asset = GatchaAsset.Ins;
        var now = Time.UtcNow;
        if (endTime <= now)
        {
            type = (type + 1) % 2;
            var previous = spin?.Detail;
            spin = null;
            if (Pick(asset?.spins ?? [], previous, random) is { } next)
            {
                spin = new Spin(next);
                endTime = LocalCalendar.TodayPlusDays(asset!.spinDuration);
            }
        }
        else if (spin?.Detail is { } current)
        {
            spin.FreeSpin = current.freePerDay;
        }
        if (luckyBoxTime <= now)
        {
            var previous = luckyBoxes?.Detail;
            luckyBoxes = null;
            if (Pick(asset?.luckyBoxes ?? [], previous, random) is { } next)
            {
                luckyBoxes = new LuckyBoxes(next);
                luckyBoxTime = LocalCalendar.TodayPlusDays(asset!.luckyBoxDuration);
            }
        }
        DirtyAndNotify();
    }

    /// <summary>The only offer of the catalogue, or one drawn uniformly among those other than the previous one.</summary>
    private static T? Pick<T>(List<T> catalogue, T? previous, IRandomSource random) where T : BaseData
    {
        if (catalogue.Count <= 1)
        {
            return catalogue.FirstOrDefault();
        }
        var others = catalogue.FindAll(offer => offer.id != previous?.id);
        return others[random.Range(0, others.Count)];
    }
}
