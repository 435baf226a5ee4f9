using Engine;

namespace kolra;

/// <summary>
/// The purchase processing's verifier of the current world: the one that store purchases are verified with. It
/// holds none until the backend sign-in installs the backend's verifier; it grants no package itself.
/// </summary>
public static class IAPPackageProcess
{
    public static PaymentVerifier? paymentVerifier
    {
        get => World.Require().State<Holder>().verifier;
        set => World.Require().State<Holder>().verifier = value;
    }

    private sealed class Holder
    {
        public PaymentVerifier? verifier;
    }
}
