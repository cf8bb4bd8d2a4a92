namespace Duskrider.Desktop;

/// <summary>Per-vertex values read corner by corner through an index list: three corners per triangle.</summary>
internal sealed class CornerList<T>(T[] values, ushort[] indices, int count) : IReadOnlyList<T>
{
    public int Count => count;

    public T this[int corner] => corner >= 0 && corner < count ? values[indices[corner]] : throw new ArgumentOutOfRangeException(nameof(corner));

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < count; i++)
            yield return values[indices[i]];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
