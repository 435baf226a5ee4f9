using kolra;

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
    /// As <see cref="Call{R}(string, Func{Task{R}})"/> once the token is validated; when it cannot be, nothing is sent
    /// and the answer is a fresh record with the expired-token code.
    /// </summary>
    private static async Task<R> ValidatedCall<R>(string name, Func<Task<R>> request)
        where R : GameServiceResult, new() =>
        await ValidateToken(false) ? await Call(name, request) : new R { code = ResponseCode.TOKEN_EXPIRED };
}
