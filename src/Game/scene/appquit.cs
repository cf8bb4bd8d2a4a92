using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>A quit button's handler, for any scene that offers one.</summary>
public sealed class appquit : Component
{
    public void Quit() => Services.App.Quit();
}
