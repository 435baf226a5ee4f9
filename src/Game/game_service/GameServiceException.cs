using Backend.Contract;

namespace game_service;

/// <summary>A backend request that failed: its result code and the error text, which is also the message.</summary>
public sealed class GameServiceException : Exception
{
    public GameServiceException(ResponseCode code, string err)
        : base(err)
    {
        this.code = code;
        this.err = err;
    }

    public GameServiceException(string error)
        : base(error)
    {
    }

    public ResponseCode code { get; } = ResponseCode.UNKNOWN_ERROR;

    public string err { get; } = GameService.DefaultText;
}
