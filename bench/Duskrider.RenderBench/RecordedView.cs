using System.Numerics;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>
/// What one drawn frame looked through (in Raylib's frame) and which of the merged meshes it drew: a
/// slice of <see cref="ViewRecorder"/>'s mesh list.
/// </summary>
internal readonly record struct RecordedView(
    Vector3 Eye, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far, float Aspect, Color Clear, int First, int Count);
