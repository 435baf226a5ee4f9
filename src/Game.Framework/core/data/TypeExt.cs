namespace kolra.data;

public static class TypeExt
{
    /// <summary>True for the integer, floating-point and decimal types, enumerations included (by their type code).</summary>
    public static bool IsNumericType(this Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double or TypeCode.Decimal => true,
        _ => false,
    };
}
