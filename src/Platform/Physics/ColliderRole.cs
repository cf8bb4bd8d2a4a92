namespace Duskrider.Platform.Physics;

/// <summary>How a collider currently takes part in the simulation.</summary>
internal enum ColliderRole
{
    /// <summary>Out: inactive, disabled, removed, or its rigidbody is out.</summary>
    None,

    /// <summary>A shape on a Jitter body (its rigidbody's, or its own static one).</summary>
    Solid,

    /// <summary>A trigger volume, kept outside the Jitter world.</summary>
    Trigger,
}
