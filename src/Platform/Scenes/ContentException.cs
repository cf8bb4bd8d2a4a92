namespace Duskrider.Platform.Scenes;

/// <summary>Every problem found in one or more content files, reported together.</summary>
public sealed class ContentException(IReadOnlyList<ContentDiagnostic> diagnostics)
    : Exception(Describe(diagnostics))
{
    public IReadOnlyList<ContentDiagnostic> Diagnostics { get; } = diagnostics;

    private static string Describe(IReadOnlyList<ContentDiagnostic> diagnostics) =>
        $"{diagnostics.Count} content error(s):" + Environment.NewLine +
        string.Join(Environment.NewLine, diagnostics.Select(d => "  " + d));
}
