namespace Backend.Contract.Records;

/// <summary>The record of the calls that return only a result.</summary>
public sealed class SimpleResponse : GameServiceResult
{
    public string err = string.Empty;
}

/// <summary>The record of the calls that answer only their result code.</summary>
public sealed class CodeResult : GameServiceResult;
