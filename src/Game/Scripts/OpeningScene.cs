using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>A level's opening cut-scene: what set-up hides before it, how long it plays, what it shows after.</summary>
internal sealed record OpeningScene(
    Func<GameController, SceneObject> Cut,
    float Seconds,
    Func<GameController, SceneObject>[] HideFirst,
    Func<GameController, SceneObject>[] ShowAfter);
