using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>What one level index adds to the controller's common set-up and per-frame step.</summary>
internal sealed record LevelScript
{
    /// <summary>Gun buttons and walking character on from set-up; otherwise off until the opening ends.</summary>
    public bool Armed { get; init; }

    public Func<GameController, SceneObject>[] ShowAtSetUp { get; init; } = [];

    public OpeningScene? Opening { get; init; }

    /// <summary>Checked every frame until it first holds; then <see cref="OnWin"/> runs once.</summary>
    public Func<GameController, bool>? WinWhen { get; init; }

    public Action<GameController>? OnWin { get; init; }

    /// <summary>For <c>deadanim1</c>: the story point to hide and the one to show once the enemy is down.</summary>
    public (Func<GameController, SceneObject> First, Func<GameController, SceneObject> Second)? SecondPoint { get; init; }
}
