namespace Backend.Contract.Records;

/// <summary>The backend's answer to a match start: the result only.</summary>
public sealed class PlayMatchResult : GameServiceResult
{
    public EndResultData? data;
}

/// <summary>The backend's answer to a challenge start: the player's CGC once the stake was taken.</summary>
public sealed class RequestChallengeResult : GameServiceResult
{
    public int cgc;
}

/// <summary>The backend's account of one finished match for this player: rank points, rewards and energy after it.</summary>
public sealed class EndResultData
{
    public int rp;
    public int deltaRPupdate;
    public int cgcReward;
    public int igcReward;
    public int energy;
    public int totalCoopEarnedCGC;
    public float pointEarn;
    public int igc;
    public int cgc;
    public int currentMedal;
    public int heroExp;
    public int tokenEvent;

    public int RankPoint => rp;

    public int DeltaRPUpdate => deltaRPupdate;

    public int CGCReward => cgcReward;

    public int IGCReward => igcReward;

    public int Energy => energy;

    public int TotalCoopEarnedCGC => totalCoopEarnedCGC;

    public float PointEarn => pointEarn;

    public int IGC => igc;

    public int CGC => cgc;

    public int CurrentMedal => currentMedal;

    public int HeroExp => heroExp;

    public int TokenEvent => tokenEvent;
}
