namespace kolra.remotedata;

/// <summary>A remote record could not be read: the store failed or the stored document does not fit the record.</summary>
public sealed class RemoteDataReadException(Type record, Exception reason)
    : Exception($"The remote {record.Name} could not be read: {reason.Message}", reason);
