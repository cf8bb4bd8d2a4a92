using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The interstitial overlay: a copy outlives the scene change that follows it, says "Ad Loading!",
/// asks for the interstitial and then removes itself.
/// </summary>
public sealed class coundown : Component
{
    public TextLabel countdownTextField = null!;

    protected override void OnStart()
    {
        KeepAlive(Owner);
        StartRoutine(Countdown());
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.Seconds(0.2f);
        countdownTextField.Text = "Ad Loading!";
        yield return Wait.Seconds(1f);
        AdManager.Instance.ShowIntertitialAd();
        yield return Wait.Seconds(1f);
        Destroy(Owner);
    }
}
