using System.Text.Json.Serialization;
using kolra.userdata;

namespace Game.Tests.PlayerData;

/// <summary>Player data that notes the store's hooks on itself; <see cref="count"/> is stored, <see cref="label"/> is not.</summary>
public sealed class JournalData : BaseUserData
{
    public int count;

    [JsonIgnore]
    public string label = "constructed";

    [JsonIgnore]
    public List<string> hooks = [];

    [JsonIgnore]
    public bool failLoad;

    public override void OnInit()
    {
        base.OnInit();
        hooks.Add("Init");
    }

    public override void OnLoad()
    {
        hooks.Add("Load");
        if (failLoad || count < 0)
        {
            throw new InvalidOperationException("reconciliation broke");
        }
    }

    public override void OnPause() => hooks.Add("Pause");

    public override void OnQuit() => hooks.Add("Quit");

    public override void OnWillDeleted()
    {
        hooks.Add("Deleted");
        base.OnWillDeleted();
    }
}

/// <summary>A second class, kept out of local saving by the tests that need one.</summary>
public sealed class LocalOnlyData : BaseUserData
{
    public int count;
}
