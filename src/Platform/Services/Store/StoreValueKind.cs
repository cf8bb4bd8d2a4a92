namespace Duskrider.Platform.Services;

/// <summary>The kind column of the progress file; the numbers are stored, so never renumber them.</summary>
internal enum StoreValueKind
{
    Int = 1,
    Float = 2,
}
