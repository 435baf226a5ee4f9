namespace kolra.iap;

/// <summary>The user-interface mode of the purchase service's simulated store, passed to that service unchanged.</summary>
public enum FakeStoreMode
{
    Default = 0,
    StandardUser = 1,
    DeveloperUser = 2,
}
