using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Scene loading by name or index. A load takes effect at the end of the frame it was asked in; an
/// asynchronous one at the end of a later frame. The last request of a frame wins.
/// </summary>
public sealed class SceneManager
{
    private readonly ISceneSource source;
    private readonly GameTime time;
    private readonly List<SceneLoadOperation> loading = [];
    private int pendingIndex = -1;

    internal SceneManager(ISceneSource source, GameTime time)
    {
        this.source = source;
        this.time = time;
    }

    public IReadOnlyList<string> SceneNames => source.SceneNames;

    /// <summary>Index of the scene on screen, -1 before the first one opens.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex >= 0 ? source.SceneNames[ActiveIndex] : "";

    /// <summary>How many scenes have been opened; a reload counts too.</summary>
    public int LoadCount { get; private set; }

    public void Load(string name) => pendingIndex = Resolve(name);

    public void Load(int index) => pendingIndex = CheckIndex(index);

    public SceneLoadOperation LoadAsync(string name) => Queue(Resolve(name));

    public SceneLoadOperation LoadAsync(int index) => Queue(CheckIndex(index));

    /// <summary>Takes the load to carry out this frame, if any: a plain load first, else a ready asynchronous one.</summary>
    internal bool TakePending(out int index, out SceneLoadOperation? operation)
    {
        operation = null;
        index = pendingIndex;
        if (index >= 0)
        {
            pendingIndex = -1;
            return true;
        }
        if (loading.Count > 0 && loading[0].RequestedFrame < time.FrameCount)
        {
            operation = loading[0];
            loading.RemoveAt(0);
            index = operation.SceneIndex;
            return true;
        }
        return false;
    }

    internal void Open(int index, World world)
    {
        ActiveIndex = index;
        LoadCount++;
        source.Instantiate(index, world);
    }

    private SceneLoadOperation Queue(int index)
    {
        // Asking again for a scene that is already on its way joins that load rather than loading it twice.
        foreach (var pending in loading)
        {
            if (pending.SceneIndex == index)
                return pending;
        }
        var operation = new SceneLoadOperation(index, source.SceneNames[index], time.FrameCount);
        loading.Add(operation);
        return operation;
    }

    private int Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = source.IndexOf(name);
        return index >= 0 ? index : throw new SceneNotFoundException(name, source.SceneNames);
    }

    private int CheckIndex(int index) =>
        index >= 0 && index < source.SceneNames.Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"Scene index {index} is outside the scene list (0 to {source.SceneNames.Count - 1}).");
}
