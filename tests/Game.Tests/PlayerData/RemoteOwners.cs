using System.Text.Json.Serialization;
using kolra.remotedata;

namespace Game.Tests.PlayerData;

/// <summary>Owns the currency map of the main remote document; notes which handler ran in the shared journal.</summary>
public sealed class CurrencyOwner : RemotableUserData<FirestoreUserData>
{
    public Dictionary<int, double> balances = new() { [1] = 10, [-3] = 4.5 };

    [JsonIgnore]
    public List<string> journal = [];

    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        journal.Add($"currency created:{remoteData.id}");
        remoteData.AddRequests(nameof(FirestoreUserData.Currencies), balances);
    }

    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.Currencies.Count == 0)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        journal.Add("currency sync");
        balances = new Dictionary<int, double>(remoteData.Currencies);
    }
}

/// <summary>Owns the profile id of the main remote document and writes it into the record.</summary>
public sealed class ProfileOwner : RemotableUserData<FirestoreUserData>
{
    public string profileId = "local-profile";

    [JsonIgnore]
    public List<string> journal = [];

    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        journal.Add("profile created");
        remoteData.ProfileId = profileId;
        remoteData.AddRequest(nameof(FirestoreUserData.ProfileId), profileId);
    }

    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        journal.Add("profile sync");
        profileId = remoteData.ProfileId;
    }
}
