namespace LocalServices.Wire;

/// <summary>
/// Thrown while a request is read or handled when the caller's input cannot be used or the caller may not make the
/// call; the service answers the status with the short message, which never names code or files, and with the
/// service's error code when the refusal has one (0 when it has none).
/// </summary>
public sealed class CallRefusedException(int status, string message, int code = 0) : Exception(message)
{
    public int Status { get; } = status;

    public int Code { get; } = code;

    public static CallRefusedException BadInput(string message) => new(StatusCodes.Status400BadRequest, message);

    public static CallRefusedException Unauthorised(string message) => new(StatusCodes.Status401Unauthorized, message);

    /// <summary>A request that the caller's state does not allow now, such as a claim already made or a stock sold out.</summary>
    public static CallRefusedException Conflict(string message) => new(StatusCodes.Status409Conflict, message);
}
