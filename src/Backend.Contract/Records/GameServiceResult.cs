namespace Backend.Contract.Records;

/// <summary>Base of the backend's result records: the result code, read from the JSON key "code".</summary>
public abstract class GameServiceResult
{
    public ResponseCode code;
}
