using System.Globalization;
using LocalServices.Cloud;
using LocalServices.Wire;

namespace LocalServices.Backend.Matches;

/// <summary>
/// The cloud's trophy update, answered from the backend: whatever trophies the signed-in caller sends, it answers the
/// caller's rank points as the backend keeps them (404 without a backend account). Bad values are refused with 400.
/// </summary>
internal sealed class TrophyFunction(BackendService backend)
{
    public const string Name = "updateTrophy";

    public void Register(ServerFunctions functions) => functions.Register(Name, Answer);

    private string Answer(FunctionCall call)
    {
        var user = call.SignedInUser;
        JsonFields.Int(call.Data, "trophies", int.MinValue, int.MaxValue);
        JsonFields.Int(call.Data, "change", int.MinValue, int.MaxValue);
        if (call.Data["weight"] is not System.Text.Json.Nodes.JsonValue weight || !weight.TryGetValue<float>(out var factor) || !float.IsFinite(factor))
        {
            throw CallRefusedException.BadInput("weight is not a number");
        }
        var account = backend.Accounts.Find(user) ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "no backend account");
        return account.RankingPoint.ToString(CultureInfo.InvariantCulture);
    }
}
