namespace Duskrider.Platform.Physics;

/// <summary>
/// A list whose removals are swept out in one pass before it is next walked, so taking a whole scene's
/// bodies out one by one costs as much as taking them out together. Order is kept; an item taken out and
/// put back before the sweep simply stays.
/// </summary>
internal sealed class SweptList<T> where T : class
{
    private readonly List<T> items = [];
    private readonly HashSet<T> removed = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many the next walk sees.</summary>
    public int Count => items.Count - removed.Count;

    public void Add(T item)
    {
        if (!removed.Remove(item))
            items.Add(item);
    }

    public void Remove(T item) => removed.Add(item);

    /// <summary>The items, with what was removed swept out; walk it, do not keep it.</summary>
    public List<T> Swept()
    {
        if (removed.Count > 0)
        {
            items.RemoveAll(removed.Contains);
            removed.Clear();
        }
        return items;
    }
}
