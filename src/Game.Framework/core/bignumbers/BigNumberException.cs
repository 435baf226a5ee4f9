namespace kolra.bignumbers;

/// <summary>Failure of a <see cref="BigNumber"/> operation (division by zero, root of a negative number, …).</summary>
public sealed class BigNumberException : Exception
{
    public BigNumberException()
    {
    }

    public BigNumberException(string message) : base(message)
    {
    }
}
