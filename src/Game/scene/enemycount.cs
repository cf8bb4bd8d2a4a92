using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>While exactly three enemies have gone down: the task-done panel up and its own panel away.</summary>
public sealed class enemycount : Component
{
    private const int EnemiesForTask = 3;

    public SceneObject offthispnl = null!;

    protected override void OnUpdate()
    {
        var controller = GameControllerFreeMode.instance;
        if (controller.EnemyCount != EnemiesForTask)
            return;
        controller.TaskDonePanal.SetActive(true);
        offthispnl.SetActive(false);
    }
}
