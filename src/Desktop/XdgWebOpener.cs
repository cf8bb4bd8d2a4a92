using System.ComponentModel;
using System.Diagnostics;
using Duskrider.Platform.Services;

namespace Duskrider.Desktop;

/// <summary>
/// Opens web addresses with the desktop's opener (xdg-open), started directly with the address as its
/// one argument, never through a shell, so nothing in the address is ever run. Without an opener the
/// address is logged as an error and the game goes on.
/// </summary>
public sealed class XdgWebOpener(ILog log, string program = XdgWebOpener.DefaultProgram) : IWebOpener
{
    public const string DefaultProgram = "xdg-open";

    public string Program { get; } = program;

    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            log.Error($"Not opening \"{address}\": only http and https addresses are opened");
            return;
        }
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Not waited for: the opener may stay until the browser closes.
            using var process = Process.Start(start);
            log.Info($"Opened {address.AbsoluteUri}");
        }
        catch (Win32Exception e)
        {
            log.Error($"Cannot open {address.AbsoluteUri}: the opener \"{Program}\" could not be started ({e.Message})");
        }
    }
}
