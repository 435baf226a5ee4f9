using Backend.Contract;
using Backend.Contract.Records;
using game_service.records;
using kolra.web;

namespace game_service;

public static partial class GameService
{
    /// <summary>
    /// Runs one backend request and answers its record. A transport or server failure, and a form that cannot be
    /// built (nothing is sent then), is logged and answered as a fresh record carrying the failure's code.
    /// </summary>
    private static Task<R> Call<R>(string name, Func<Task<R>> request)
        where R : GameServiceResult, new() => Call(name, request, static () => { });

    /// <summary>As <see cref="Call{R}(string, Func{Task{R}})"/>, running <paramref name="onFailure"/> before a failure is answered.</summary>
    private static async Task<R> Call<R>(string name, Func<Task<R>> request, Action onFailure)
        where R : GameServiceResult, new()
    {
        try
        {
            return await request();
        }
        catch (GameServiceException exception)
        {
            GameServiceAPI.LogError(name + ": " + exception.Message);
            onFailure();
            return new R { code = exception.code };
        }
        catch (FormBuildException exception)
        {
            GameServiceAPI.LogError(name + ": the request was not sent: " + exception.Message);
            onFailure();
            return new R { code = ResponseCode.UNKNOWN_ERROR };
        }
    }

    /// <summary>
    /// A <see cref="Call{R}(string, Func{Task{R}}, Action)"/> of one GET of the action: <paramref name="take"/> sees
    /// (and may fill in) the received record before it is answered.
    /// </summary>
    private static Task<R> Read<R>(string name, string action, Action<R> take, Action onFailure)
        where R : GameServiceResult, new() =>
        Call(name, async () =>
        {
            var answer = await GameServiceAPI.Get<R>(action);
            take(answer);
            return answer;
        }, onFailure);

    /// <summary>As <see cref="Read{R}(string, string, Action{R}, Action)"/> with nothing to do on a failure.</summary>
    private static Task<R> Read<R>(string name, string action, Action<R> take)
        where R : GameServiceResult, new() => Read(name, action, take, static () => { });

    /// <summary>
    /// As <see cref="Call{R}(string, Func{Task{R}})"/> once the token is validated; when it cannot be, nothing is sent
    /// and the answer is a fresh record with the expired-token code.
    /// </summary>
    private static async Task<R> ValidatedCall<R>(string name, Func<Task<R>> request)
        where R : GameServiceResult, new() =>
        await ValidateToken(false) ? await Call(name, request) : new R { code = ResponseCode.TOKEN_EXPIRED };
}
