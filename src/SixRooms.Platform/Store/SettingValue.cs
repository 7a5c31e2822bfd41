namespace SixRooms.Platform.Store;

/// <summary>One stored value: an int, a float or a string.</summary>
public readonly record struct SettingValue
{
    private SettingValue(SettingKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public SettingKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0, null);
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue Of(string value) => new(SettingKind.String, 0, 0, value);

    /// <summary>Whether both would be stored as the same text: floats compare bit for bit (-0 is not 0, NaNs by payload).</summary>
    public bool IsSameAs(SettingValue other) =>
        Kind == other.Kind && Int == other.Int
        && BitConverter.SingleToUInt32Bits(Float) == BitConverter.SingleToUInt32Bits(other.Float)
        && string.Equals(String, other.String, StringComparison.Ordinal);
}

public enum SettingKind
{
    Int,
    Float,
    String,
}
