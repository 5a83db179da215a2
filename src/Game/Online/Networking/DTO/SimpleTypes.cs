/*
 * Wraps a single value so that it can travel through BaseDTO.ToJson, with one sealed class for
 * each value type in use. The parameterless constructors leave the value at its type's default.
 */
namespace GameCore.Networking.DTO;

/// <summary>A payload of one value.</summary>
public class SimpleType<T> : BaseDTO
{
    /// <summary>
    /// The default is 0 or false for the value types, but null for a StringDTO made without an
    /// argument.
    /// </summary>
    public T value = default!;

    public SimpleType()
    {
    }

    public SimpleType(T value) => this.value = value;
}

public sealed class BoolDTO : SimpleType<bool>
{
    public BoolDTO()
    {
    }

    public BoolDTO(bool value)
        : base(value)
    {
    }
}

public sealed class Int32DTO : SimpleType<int>
{
    public Int32DTO()
    {
    }

    public Int32DTO(int value)
        : base(value)
    {
    }
}

public sealed class Int64DTO : SimpleType<long>
{
    public Int64DTO()
    {
    }

    public Int64DTO(long value)
        : base(value)
    {
    }
}

public sealed class StringDTO : SimpleType<string>
{
    public StringDTO()
    {
    }

    public StringDTO(string value)
        : base(value)
    {
    }
}

/// <summary>The empty request, written as "{}".</summary>
public sealed class NullDTO : BaseDTO
{
    public static readonly NullDTO Default = new();
}
