namespace Duskrider.Platform.Services;

/// <summary>
/// One stored value. Floats are kept as their bits so that "unchanged" means bit-for-bit equal
/// (NaN equals itself, -0 differs from 0) and a skipped write never drops a difference.
/// </summary>
internal readonly record struct StoreValue(StoreValueKind Kind, int Bits)
{
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value);

    public static StoreValue Of(float value) => new(StoreValueKind.Float, BitConverter.SingleToInt32Bits(value));

    public int Int => Bits;

    public float Float => BitConverter.Int32BitsToSingle(Bits);

    public override string ToString() =>
        Kind == StoreValueKind.Int ? Int.ToString(System.Globalization.CultureInfo.InvariantCulture) : Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
