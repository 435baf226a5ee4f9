using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.remotedata;
using kolra.userdata;
using kolra.util;

namespace kolra.iap;

/// <summary>
/// The player's copies of the store catalogue's packages, one per catalogue package, grouped like the catalogue: it
/// rotates the offer of refreshable groups, counts purchases, keeps the ids of the store transactions it processed
/// (saved with the counters, so a transaction delivered again is recognised) and, with the player's data in the
/// cloud, mirrors its groups into the player's document.
/// </summary>
public sealed partial class UserStore : RemotableUserDataGroup<FirestoreUserData, InStorePackage, IAPPackage, InStorePackageGroup, IAPPackageGroup>
{
    public const string kRefreshScopePrefix = "IAPGroupRefresh:";

    public int totalBuy;

    /// <summary>The store transactions whose purchase this store recorded.</summary>
    public HashSet<string> processedTransactions = new(StringComparer.Ordinal);

    [JsonIgnore]
    public Action<InStorePackageGroup> onGroupUpdated = static _ => { };

    [JsonIgnore]
    public Action<InStorePackageGroup> onGroupRefreshed = static _ => { };

    [JsonIgnore]
    public Action<InStorePackage> onPackageUpdated = static _ => { };

    [JsonIgnore]
    public Action<InStorePackage> onPackageActive = static _ => { };

    public static UserStore Ins => LocalData.Require<UserStore>();

    [JsonIgnore]
    public int TotalBuy => totalBuy;

    public static string PackageScope(int packageId) => packageId.ToString(CultureInfo.InvariantCulture);

    public static string GroupScope(int groupId) => groupId.ToString(CultureInfo.InvariantCulture);

    public static string RefreshScope(int groupId) => kRefreshScopePrefix + GroupScope(groupId);

    /// <summary>The group's offered packages, in store order; the group must be held.</summary>
    public List<InStorePackage> FindActiveInGroup(int groupId) => FindByGroup(groupId, static package => package.active);

    /// <summary>An offered package of the group is available and free; the group must be held.</summary>
    public static bool HaveFreePackage(int groupId) =>
        Ins.FindActiveInGroup(groupId).Exists(static package => package.Available && package.Detail is { free: true });

    /// <summary>Whether the store recorded the purchase of this transaction.</summary>
    public bool HasProcessed(string transactionId) => processedTransactions.Contains(transactionId);

    public override void OnLoad()
    {
        base.OnLoad();
        if (GlobalConfig.StoreRemoteData)
        {
            onGroupUpdated += OnGroupUpdated;
            onGroupRefreshed += CreateRemoteStore;
            onPackageUpdated += OnPackageUpdated;
        }
    }

    /// <summary>
    /// A login on a day already seen: refreshable groups not held yet are made and refreshed when due, held ones have
    /// their refresh time read, and groups that offer their whole catalogue gain the packages the catalogue added.
    /// </summary>
    public void UpdateLogin()
    {
        foreach (var groupDetail in RefreshableGroups())
        {
            if (FindGroup(groupDetail.id) is not { } group)
            {
                _ = LogFailure(RefreshGroupAsync(GetOrCreateGroup(groupDetail)), groupDetail.id);
                continue;
            }
            _ = LogFailure(group.refreshTime.GetTime(UserData.UserId), groupDetail.id);
            if (groupDetail.refreshConfig.limit.type != LimitType.Unlimit)
            {
                continue;
            }
            foreach (var detail in FindDetailsByGroup(groupDetail.id).Where(detail => !Contains(detail.id)))
            {
                var package = CreateNew(detail);
                Add(package);
                onPackageUpdated(package);
            }
        }
    }

    /// <summary>The first login of a day: every refreshable group is refreshed when its time has come.</summary>
    public void UpdateNewDayLogin()
    {
        foreach (var groupDetail in RefreshableGroups())
        {
            _ = LogFailure(RefreshGroupAsync(GetOrCreateGroup(groupDetail)), groupDetail.id);
        }
    }

    /// <summary>Refreshes the group once its refresh time has come and moves that time a period on; else only notifies it.</summary>
    public async Task RefreshGroupAsync(InStorePackageGroup group)
    {
        var time = await group.refreshTime.GetTime(UserData.UserId);
        if (time <= Time.UtcNow)
        {
            RefreshGroup(group);
            await UpdateRefreshTimeAndNotify(group);
        }
        else
        {
            Notify(GroupScope(group.Id));
        }
    }

    /// <summary>
    /// Takes the catalogue's active layer for the group and replaces the group's packages with new copies (stock, counts and drawn rewards start over): every catalogue
    /// package, or for a group limited by amount its always-shown packages and then others drawn from the world's
    /// random stream until the limit is reached.
    /// </summary>
    public void RefreshGroup(InStorePackageGroup group)
    {
        group.UpdateLayer();
        RemoveByGroup(group.Id);
        var details = FindDetailsByGroup(group.Id);
        var limit = group.Detail?.refreshConfig.limit ?? new LimitConfig();
        List<IAPPackage> chosen;
        if (limit.type != LimitType.ByAmount)
        {
            chosen = details;
        }
        else
        {
            chosen = details.FindAll(static detail => detail.showAlways);
            var pool = details.FindAll(static detail => !detail.showAlways);
            while (chosen.Count < limit.value && pool.Count > 0)
            {
                chosen.Add(pool.PopRandom());
            }
        }
        foreach (var package in chosen.Select(CreateNew).ToList())
        {
            Add(package);
        }
    }

    /// <summary>Announces the refreshed group (its cloud record takes the refresh time it holds now), then moves that time a period on.</summary>
    public async Task UpdateRefreshTimeAndNotify(InStorePackageGroup group)
    {
        DirtyAndNotify(GroupScope(group.Id), RefreshScope(group.Id));
        onGroupRefreshed(group);
        await group.refreshTime.UpdateTime(UserData.UserId, group.Detail?.refreshConfig.period);
        DirtyAndNotify(GroupScope(group.Id));
    }

    /// <summary>Offers the stored package of the catalogue id; the package, or none when the store holds none.</summary>
    public InStorePackage? FindAndActive(int packageId)
    {
        var package = Find(packageId);
        if (package is not null && package.Activate())
        {
            DirtyAndNotify(PackageScope(packageId));
            onPackageUpdated(package);
        }
        return package;
    }

    /// <summary>
    /// Records one purchase of the package: the total and the package's counters, and the store transaction when one
    /// is named. A purchase of a transaction is saved at once, so a transaction delivered again after a restart is
    /// known as processed.
    /// </summary>
    public void UpdateBuyPackage(InStorePackage? package, string? transactionId = null)
    {
        if (package is null)
        {
            return;
        }
        totalBuy++;
        package.UpdateBuy();
        if (transactionId is not null)
        {
            processedTransactions.Add(transactionId);
            Save();
        }
        DirtyAndNotify(PackageScope(package.DetailId), GroupScope(package.GroupId));
        onPackageUpdated(package);
    }

    public override bool AutoCreateNewGroup(IAPPackageGroup groupDetail) => !groupDetail.refreshConfig.enabled;

    public override InStorePackage CreateNew(IAPPackage detail) => new(detail);

    public override IAPPackage? FindDetail(int id) => IAPPackageAsset.Ins?.Find(id);

    public override List<IAPPackage> FindDetailsByGroup(int groupId) => IAPPackageAsset.Ins?.FindByGroup(groupId) ?? [];

    public override InStorePackageGroup CreateNewGroup(IAPPackageGroup groupDetail) => new(groupDetail);

    public override IAPPackageGroup? FindGroupDetail(IAPPackage detail) => IAPPackageAsset.Ins?.FindGroup(detail.groupId);

    public override IAPPackageGroup? FindGroupDetail(int groupId) => IAPPackageAsset.Ins?.FindGroup(groupId);

    public override List<IAPPackageGroup> GroupDetails() => IAPPackageAsset.Ins?.Groups ?? [];

    private List<IAPPackageGroup> RefreshableGroups() => GroupDetails().FindAll(static group => group.refreshConfig.enabled);

    private static async Task LogFailure(Task work, int groupId)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            Log.Error($"The refresh of store package group {groupId} failed: {exception.Message}");
        }
    }
}
