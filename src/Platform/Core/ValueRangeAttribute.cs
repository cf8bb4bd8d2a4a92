using System.Globalization;
using System.Numerics;

namespace Duskrider.Platform.Core;

/// <summary>
/// The values content may give a number field (or every axis of a vector field): at least <see cref="Min"/>,
/// above <see cref="Above"/>, at most <see cref="Max"/>. The loader reports a value outside, naming the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ValueRangeAttribute : Attribute
{
    public double Min { get; init; } = double.NegativeInfinity;

    /// <summary>A bound the value must stay strictly above (sizes above 0).</summary>
    public double Above { get; init; } = double.NegativeInfinity;

    public double Max { get; init; } = double.PositiveInfinity;

    /// <summary>Why the value is outside, or null when it is inside (or is not a number).</summary>
    public string? Problem(object? value)
    {
        double[] axes = value switch
        {
            float f => [f],
            double d => [d],
            int i => [i],
            Vector2 v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            _ => [],
        };
        foreach (var axis in axes)
        {
            if (axis < Min || axis <= Above || axis > Max)
                return $"{Show(axis)} is out of range: must be {Rule()}{(axes.Length > 1 ? " on every axis" : "")}";
        }
        return null;
    }

    private string Rule()
    {
        var low = Above > double.NegativeInfinity ? $"above {Show(Above)}" : Min > double.NegativeInfinity ? $"{Show(Min)} or more" : null;
        var high = Max < double.PositiveInfinity ? $"at most {Show(Max)}" : null;
        if (Min > double.NegativeInfinity && high is not null && Above == double.NegativeInfinity)
            return $"{Show(Min)} to {Show(Max)}";
        return low is not null && high is not null ? $"{low} and {high}" : low ?? high ?? "any number";
    }

    private static string Show(double value) => value.ToString("G6", CultureInfo.InvariantCulture);
}
