namespace Duskrider.Platform.Physics;

/// <summary>One enter or exit found after a step, held until the step's detection is complete.</summary>
internal readonly record struct TriggerEvent(Collider Trigger, Collider Other);
