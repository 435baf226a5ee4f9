using System.Text.Json.Serialization;
using kolra;

/// <summary>The game's saved player data, kept by the local save store.</summary>
public sealed class UserSaveData : BaseUserData
{
    public static UserSaveData Ins => LocalData.Require<UserSaveData>();

    /// <summary>The number of counted shop refreshes; each doubles the refresh price.</summary>
    public int refeshIAPCount;

    /// <summary>The medal the player was last shown.</summary>
    public int currentMedal;

    /// <summary>The highest medal the player has held.</summary>
    public int highestMedal;

    /// <summary>Set while a player-versus-player match is in progress, cleared at its end.</summary>
    public bool playingPVP;

    /// <summary>The day's online-time counter in seconds.</summary>
    public float timeOnlineCount;

    /// <summary>The news is switched off for the rest of the day.</summary>
    public bool newsOff;

    /// <summary>The emoji the player owns, by service id.</summary>
    public List<int> emojisOwn = [];

    /// <summary>The emoji in the equipped slots, by service id; 0 is an empty slot.</summary>
    public List<int> emojisEquip = [];

    [JsonIgnore]
    public float TimeOnlineCount
    {
        set => (timeOnlineCount, dirty) = (value, true);
    }

    [JsonIgnore]
    public bool NewsOff
    {
        set => (newsOff, dirty) = (value, true);
    }

    [JsonIgnore]
    public List<int> EmojisOwn
    {
        get => emojisOwn;
        set => (emojisOwn, dirty) = (value, true);
    }

    [JsonIgnore]
    public List<int> EmojisEquip
    {
        get => emojisEquip;
        set => (emojisEquip, dirty) = (value, true);
    }

    [JsonIgnore]
    public int CurrentMedal
    {
        set => currentMedal = value;
    }

    [JsonIgnore]
    public int HighestMedal
    {
        set => highestMedal = value;
    }
}
