namespace Tumbleshire.Engine.Storage;

/// <summary>One value of the store as the mirror holds it: its kind and the matching payload.</summary>
internal readonly struct PrefValue : IEquatable<PrefValue>
{
    public readonly PrefKind Kind;
    public readonly int IntValue;
    public readonly float FloatValue;
    public readonly string? StringValue;

    private PrefValue(PrefKind kind, int i, float f, string? s)
    {
        Kind = kind;
        IntValue = i;
        FloatValue = f;
        StringValue = s;
    }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);

    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    /// <summary>The payload in the form the "value" column takes.</summary>
    public object DbValue => Kind switch
    {
        PrefKind.Int => IntValue,
        // SQLite stores a NaN as NULL; loading maps a NULL float back to NaN.
        PrefKind.Float => float.IsNaN(FloatValue) ? DBNull.Value : (double)FloatValue,
        _ => StringValue ?? "",
    };

    public bool Equals(PrefValue other) =>
        Kind == other.Kind && IntValue == other.IntValue
        && BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue)
        && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PrefValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, FloatValue, StringValue);
}
