namespace Backend.Contract.Records;

/// <summary>Why the account is banned; read as it comes, without a result code.</summary>
public sealed class BanReason
{
    /// <summary>A value of the global <c>BanReason</c> enumeration.</summary>
    public int err;
}
