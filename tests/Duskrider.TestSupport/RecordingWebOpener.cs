using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

/// <summary>Keeps the addresses asked for instead of opening them; for headless runs and tests.</summary>
public sealed class RecordingWebOpener : IWebOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}
