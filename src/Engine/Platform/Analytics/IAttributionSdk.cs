namespace Engine.Platform;

/// <summary>The attribution SDK with its ad-revenue module.</summary>
public interface IAttributionSdk
{
    /// <summary>Debug output of the SDK and its ad-revenue module.</summary>
    void SetDebug(bool debug);

    void Init(string appToken, string appId);

    void Start();

    void StartAdRevenue();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Validates a store purchase with the store's licence key and reports it.</summary>
    void ValidateAndSendPurchase(string licenseKey, string signature, string purchaseData, string price, string currency);

    /// <summary>The device's push messaging token, by which the SDK measures uninstalls.</summary>
    void UpdateUninstallToken(string messagingToken);

    void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency,
        IReadOnlyDictionary<string, string> extraParameters);
}
