namespace Duskrider.Platform.Core;

/// <summary>
/// The world's components by kind, kept as they come and go, so what looks for every camera, audio source or
/// renderer each frame walks those alone instead of every component of the world. A kind is indexed from the
/// first time it is asked for.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, IKind> kinds = [];
    private IKind[] list = [];

    public IReadOnlyList<T> Of<T>(IReadOnlyList<Component> attached) where T : class
    {
        if (kinds.TryGetValue(typeof(T), out var known))
            return ((Kind<T>)known).Items;
        var kind = new Kind<T>();
        for (var i = 0; i < attached.Count; i++)
            kind.Offer(attached[i]);
        kinds.Add(typeof(T), kind);
        list = [.. kinds.Values];
        return kind.Items;
    }

    public void Added(Component component)
    {
        for (var i = 0; i < list.Length; i++)
            list[i].Offer(component);
    }

    public void DropRemoved()
    {
        for (var i = 0; i < list.Length; i++)
            list[i].DropRemoved();
    }

    private interface IKind
    {
        void Offer(Component component);

        void DropRemoved();
    }

    private sealed class Kind<T> : IKind where T : class
    {
        public List<T> Items { get; } = [];

        public void Offer(Component component)
        {
            if (component is T match && !component.IsRemoved)
                Items.Add(match);
        }

        public void DropRemoved() => Items.RemoveAll(static item => ((Component)(object)item).IsRemoved);
    }
}
