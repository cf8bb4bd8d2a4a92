/*
 * Each check returns a good value unchanged and throws on a bad one, so a setter that assigns the
 * result keeps its old value after a failure.
 */
using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Physics;

/// <summary>Argument checks for physics settings, with errors that name the object and the field.</summary>
internal static class PhysicsChecks
{
    /// <summary>
    /// Positive infinity is above 0, so the comparison alone would let it through.
    /// </summary>
    public static float Positive(float value, Component component, string field) =>
        float.IsFinite(value) && value > 0f ? value : throw Bad(value, component, field, "a finite number above 0");

    /// <summary>
    /// Zero passes here, which lets a drag be turned off.
    /// </summary>
    public static float NotNegative(float value, Component component, string field) =>
        float.IsFinite(value) && value >= 0f ? value : throw Bad(value, component, field, "a finite number of 0 or more");

    /// <summary>
    /// One bad axis rejects the whole vector: (1, 0, 1) throws.
    /// </summary>
    public static Vector3 Positive(Vector3 value, Component component, string field) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.X > 0f && value.Y > 0f && value.Z > 0f
            ? value
            : throw Bad(value, component, field, "finite and above 0 on every axis");

    public static Vector3 Finite(Vector3 value, Component component, string field) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw Bad(value, component, field, "finite");

    /// <summary>
    /// Returns the exception so that callers can throw it inside a conditional expression.
    /// </summary>
    private static ArgumentOutOfRangeException Bad(object value, Component component, string field, string rule)
    {
        // Without an owner the message leaves out the path.
        var where = component.Owner is null ? "" : $" on \"{component.Owner.Path}\"";
        return new ArgumentOutOfRangeException(field, value, $"{component.GetType().Name}.{field}{where} must be {rule}.");
    }
}
