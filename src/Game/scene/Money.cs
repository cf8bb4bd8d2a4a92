using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>The bank's money: taken once, it brings the music back and says so on its panel.</summary>
public sealed class Money : Component
{
    public const string Taken = "Money added to your acount";

    public SceneObject InstructionPanel = null!;
    public TextLabel instruction = null!;
    public SceneObject Ok = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player")
            return;
        var controller = GameControllerFreeMode.instance;
        controller.bg.SetActive(true);
        controller.Lvl11Money.SetActive(false);
        InstructionPanel.SetActive(true);
        instruction.Text = Taken;
        Ok.SetActive(true);
        Destroy(Owner);
    }
}
