using System.Numerics;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Services;

namespace Duskrider.Platform.Core;

/// <summary>
/// Base of everything that sits on a scene object. The world calls only the callbacks a type overrides,
/// and only while the component is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component sits on; set once when it is attached.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (value)
                Owner?.World?.ActivityRaised();
        }
    }

    public bool IsRemoved { get; internal set; }

    /// <summary>Enabled, on an active object, not removed. Start has not necessarily run.</summary>
    public bool IsActiveAndEnabled => enabled && !IsRemoved && Owner.ActiveInHierarchy;

    internal bool Started { get; set; }

    internal bool Running => Started && IsActiveAndEnabled;

    internal ComponentTypeInfo TypeInfo => typeInfo ??= ComponentTypeInfo.Of(GetType());

    private ComponentTypeInfo? typeInfo;

    /// <summary>The world this component lives in. Throws on templates, which never run.</summary>
    protected World World => Owner.World ?? throw new InvalidOperationException($"{GetType().Name} on template \"{Owner.Path}\" has no world.");

    protected GameTime Time => World.Time;

    protected ILog Log => World.Services.Log;

    protected EngineServices Services => World.Services;

    protected virtual void OnCreate() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnAppPause(bool paused) { }

    // The world calls the callbacks through these, so overrides stay protected in every assembly.
    internal void RunCreate() => OnCreate();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunAppPause(bool paused) => OnAppPause(paused);

    /// <summary>Engine-side hook: the component has joined a live world (after OnCreate's tree exists).</summary>
    internal virtual void Attached() { }

    /// <summary>Engine-side hook: the component is being removed from its world.</summary>
    internal virtual void Detached() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>
    /// Calls one of this component's own parameterless methods by name after <paramref name="seconds"/> of
    /// scaled time. The name is checked now: an unknown one throws.
    /// </summary>
    public void Invoke(string methodName, float seconds) => World.Delayed.Schedule(this, methodName, seconds);

    public void CancelInvoke(string methodName) => World.Delayed.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Delayed.IsPending(this, methodName);

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Routines.Start(this, steps);

    /// <summary>Marks an object for removal at the end of the frame; until then it still acts.</summary>
    protected void Destroy(SceneObject target) => World.Destroy(target);

    /// <summary>False for null and for objects that have been removed.</summary>
    protected static bool Exists(SceneObject? target) => World.Exists(target);

    protected static bool Exists(Component? target) => target is not null && World.Exists(target.Owner) && !target.IsRemoved;

    protected SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation) =>
        World.Copy(template, position, rotation);

    protected void KeepAlive(SceneObject target) => World.KeepAlive(target);
}
