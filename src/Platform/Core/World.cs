using System.Numerics;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Core;

/// <summary>
/// One running game: its objects, clock, scenes, physics and services, advanced a frame at a time by
/// <see cref="Step"/> in a fixed order that the game's timing relies on.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Component> pauseListeners = [];
    private readonly List<Component> attached = [];
    private readonly ComponentIndex index = new();
    private readonly List<SceneObject> destroyQueue = [];
    private readonly Queue<Action> events = new();
    private readonly List<IFrameEventSource> eventSources = [];
    private readonly CallbackGuard guard;
    private bool startDirty;
    private bool removalsPending;
    private bool disposed;

    public World(EngineServices services, ISceneSource scenes)
    {
        Services = services;
        guard = new CallbackGuard(services.Log);
        Time = new GameTime();
        Delayed = new DelayedCalls(Time, guard);
        Routines = new Routines(Time, guard);
        Scenes = new SceneManager(scenes, Time);
        Physics = new PhysicsWorld(this);
        if (services.Ads is IFrameEventSource adEvents)
            eventSources.Add(adEvents);
    }

    /// <summary>
    /// Raised each time an object's own active flag changes, at once, inside the call that changed it: for
    /// watching the order in which one step switches objects, which no frame in between would show.
    /// </summary>
    public event Action<SceneObject>? ActiveSelfChanged;

    public EngineServices Services { get; }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AudioState Audio { get; } = new();

    public ControlInput Input { get; } = new();

    public DelayedCalls Delayed { get; }

    public Routines Routines { get; }

    /// <summary>Every object in the world, roots and children, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Components that have joined the world, in creation order.</summary>
    public IReadOnlyList<Component> Components => attached;

    /// <summary>
    /// The components of one kind (removed ones gone by the end of the frame), in creation order, kept up to
    /// date as components join and leave: for look-ups that run every frame.
    /// </summary>
    public IReadOnlyList<T> ComponentsOf<T>() where T : class => index.Of<T>(attached);

    /// <summary>Opens scene 0. The first <see cref="Step"/> starts it.</summary>
    public void Start()
    {
        if (Scenes.ActiveIndex >= 0)
            throw new InvalidOperationException("The world has already started.");
        Scenes.Open(0, this);
    }

    /// <summary>Runs one frame. <paramref name="unscaledDelta"/> is the real time since the last frame.</summary>
    public void Step(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Time.Advance(unscaledDelta);
        DeliverEvents();
        StartPass();
        Physics.Simulate(Time.DeltaTime);
        RunPass(updating, "OnUpdate", static c => c.RunUpdate());
        Delayed.RunDue();
        Routines.ResumeDue();
        RunPass(lateUpdating, "OnLateUpdate", static c => c.RunLateUpdate());
        RemoveDestroyed();
        ApplySceneLoad();
    }

    /// <summary>
    /// A frame in which the game is covered (a full-screen advert on screen): real time runs on and outside
    /// sources deliver what falls due, but nothing of the game runs and game time stands still.
    /// </summary>
    public void StepCovered(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Time.AdvanceRealOnly(unscaledDelta);
        DeliverOutsideEvents();
    }

    /// <summary>Frees the physics world's memory; the world runs no more frames after this.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Physics.Dispose();
    }

    /// <summary>Queues an action for the next frame's event step (app pause, presses, outside events).</summary>
    public void Post(Action action) => events.Enqueue(action);

    public void AddEventSource(IFrameEventSource source) => eventSources.Add(source);

    /// <summary>The app going to the background (true) or coming back (false), delivered next frame.</summary>
    public void PostAppPause(bool paused) => Post(() => DeliverAppPause(paused));

    public SceneObject CreateObject(string name)
    {
        var created = new SceneObject(this, name);
        objects.Add(created);
        return created;
    }

    /// <summary>Finds an object by its path ("/Root/Child"), or null.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        SceneObject? current = null;
        foreach (var candidate in objects)
        {
            if (candidate.Parent is null && !candidate.IsRemoved && candidate.Name == parts[0])
            {
                current = candidate;
                break;
            }
        }
        for (var i = 1; current is not null && i < parts.Length; i++)
            current = current.FindChild(parts[i]);
        return current;
    }

    public static bool Exists(SceneObject? target) => target is not null && !target.IsRemoved && !target.IsTemplate;

    public void Destroy(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsTemplate)
            throw new InvalidOperationException($"\"{target.Path}\" is a template; copy it instead of destroying it.");
        if (target.World != this || target.IsRemoved || target.IsDestroyPending)
            return;
        MarkDestroyPending(target);
        destroyQueue.Add(target);
    }

    /// <summary>Makes the object's root survive scene loads.</summary>
    public void KeepAlive(SceneObject target)
    {
        if (target.World != this)
            throw new ArgumentException($"\"{target.Path}\" is not an object of this world, so this world cannot keep it.", nameof(target));
        var root = target;
        while (root.Parent is not null)
            root = root.Parent;
        root.IsKeptAlive = true;
    }

    /// <summary>
    /// Clones a template or live object as a new root at the given pose. References that pointed inside
    /// the original point inside the copy. OnCreate of the copy's components runs before this returns.
    /// </summary>
    public SceneObject Copy(SceneObject original, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsRemoved)
            throw new InvalidOperationException($"Cannot copy \"{original.Path}\": it has been removed.");
        var copy = ObjectCloner.Clone(original, this);
        copy.Transform.SetPositionAndRotation(position, rotation);
        RegisterTree(copy);
        return copy;
    }

    /// <summary>Registers every component under a new root and runs their OnCreate, in tree order.</summary>
    public void RegisterTree(SceneObject root)
    {
        var added = new List<Component>();
        Collect(root, added);
        RegisterComponents(added);
    }

    /// <summary>Brings components into the world, then runs OnCreate for each, in the order given.</summary>
    public void RegisterComponents(IReadOnlyList<Component> components)
    {
        foreach (var component in components)
            Enlist(component);
        foreach (var component in components)
        {
            if (component.TypeInfo.HasCreate)
                RunGuarded(component, "OnCreate", static c => c.RunCreate());
            component.Attached();
        }
    }

    internal void ComponentAdded(Component component, bool runCreate)
    {
        Enlist(component);
        if (runCreate && component.TypeInfo.HasCreate)
            RunGuarded(component, "OnCreate", static c => c.RunCreate());
        component.Attached();
    }

    internal void ActivityRaised() => startDirty = true;

    internal void ActiveSelfSwitched(SceneObject target) => ActiveSelfChanged?.Invoke(target);

    internal void DeliverTrigger(Component receiver, Collider other, bool enter)
    {
        if (!receiver.Running)
            return;
        if (enter)
            guard.Run(receiver, "OnTriggerEnter", other, static (c, o) => c.RunTriggerEnter(o));
        else
            guard.Run(receiver, "OnTriggerExit", other, static (c, o) => c.RunTriggerExit(o));
    }

    internal void RunGuarded(Component component, string method, Action<Component> action) => guard.Run(component, method, action);

    private void Enlist(Component component)
    {
        var info = component.TypeInfo;
        attached.Add(component);
        index.Added(component);
        pendingStart.Add(component);
        if (info.HasUpdate)
            updating.Add(component);
        if (info.HasLateUpdate)
            lateUpdating.Add(component);
        if (info.HasAppPause)
            pauseListeners.Add(component);
        startDirty = true;
    }

    private void DeliverEvents()
    {
        DeliverOutsideEvents();
        // Only what was queued before this step; anything queued while delivering waits a frame.
        var count = events.Count;
        for (var i = 0; i < count; i++)
        {
            guard.Run("event", events.Dequeue());
        }
    }

    private void DeliverOutsideEvents()
    {
        var realNow = Time.RealNow;
        for (var i = 0; i < eventSources.Count; i++)
        {
            guard.Run((Source: eventSources[i], Now: realNow),
                static s => s.Source.DeliverDue(s.Now),
                static s => $"{s.Source.GetType().Name} event handler");
        }
    }

    private void DeliverAppPause(bool paused)
    {
        for (var i = 0; i < pauseListeners.Count; i++)
        {
            var component = pauseListeners[i];
            if (component.IsActiveAndEnabled)
                guard.Run(component, "OnAppPause", paused, static (c, p) => c.RunAppPause(p));
        }
    }

    private void StartPass()
    {
        while (startDirty)
        {
            startDirty = false;
            var startedAny = false;
            for (var i = 0; i < pendingStart.Count; i++)
            {
                var component = pendingStart[i];
                if (!component.IsActiveAndEnabled)
                    continue;
                component.Started = true;
                startedAny = true;
                if (component.TypeInfo.HasStart)
                    guard.Run(component, "OnStart", static c => c.RunStart());
            }
            if (startedAny)
                pendingStart.RemoveAll(static c => c.Started || c.IsRemoved);
        }
    }

    /// <summary>Calls one per-frame callback on every running component of a list, in creation order.</summary>
    private void RunPass(List<Component> components, string callback, Action<Component> call)
    {
        // Components added during the pass wait for their start, so the count is taken once.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.Running)
                guard.Run(component, callback, call);
        }
    }

    private void RemoveDestroyed()
    {
        // A removal may queue further destroys; those wait for the next frame.
        var count = destroyQueue.Count;
        for (var i = 0; i < count; i++)
            RemoveTree(destroyQueue[i]);
        destroyQueue.RemoveRange(0, count);
        CompactIfNeeded();
    }

    private void ApplySceneLoad()
    {
        if (!Scenes.TakePending(out var index, out var operation))
            return;
        // A copy made this frame gets its start now, so it can keep itself alive before the old scene goes.
        StartPass();
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate.Parent is null && !candidate.IsKeptAlive && !candidate.IsRemoved)
                RemoveTree(candidate);
        }
        destroyQueue.RemoveAll(static o => o.IsRemoved);
        CompactIfNeeded();
        Scenes.Open(index, this);
        if (operation is not null)
            operation.IsDone = true;
    }

    private void RemoveTree(SceneObject target)
    {
        if (target.IsRemoved)
            return;
        target.Transform.DetachFromParentForRemoval();
        MarkRemoved(target);
        removalsPending = true;
    }

    private static void MarkRemoved(SceneObject target)
    {
        target.IsRemoved = true;
        foreach (var component in target.Components)
        {
            if (component.IsRemoved)
                continue;
            component.IsRemoved = true;
            component.Detached();
        }
        foreach (var child in target.Transform.Children)
            MarkRemoved(child.Owner);
    }

    private static void MarkDestroyPending(SceneObject target)
    {
        target.IsDestroyPending = true;
        foreach (var child in target.Transform.Children)
            MarkDestroyPending(child.Owner);
    }

    private void CompactIfNeeded()
    {
        if (!removalsPending)
            return;
        removalsPending = false;
        objects.RemoveAll(static o => o.IsRemoved);
        attached.RemoveAll(static c => c.IsRemoved);
        index.DropRemoved();
        pendingStart.RemoveAll(static c => c.IsRemoved);
        updating.RemoveAll(static c => c.IsRemoved);
        lateUpdating.RemoveAll(static c => c.IsRemoved);
        pauseListeners.RemoveAll(static c => c.IsRemoved);
        Delayed.DropRemoved();
        Routines.DropFinished();
    }

    private static void Collect(SceneObject root, List<Component> into)
    {
        into.AddRange(root.Components);
        foreach (var child in root.Transform.Children)
            Collect(child.Owner, into);
    }
}
