using System.Numerics;

namespace Duskrider.Platform.Ready;

/// <summary>One frame of controls that a pad hands to the controller it drives.</summary>
/// <param name="Move">x: right or left, y: forward or back, each -1..1.</param>
/// <param name="Turn">Extra turning right (+) or left, -1..1.</param>
/// <param name="Fire">Fire is held, or was pressed since the last frame.</param>
/// <param name="Brake">A vehicle's brake is held.</param>
public readonly record struct ControlCommand(Vector2 Move, float Turn, bool Fire, bool Brake = false);
