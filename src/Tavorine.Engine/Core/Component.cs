using System.Collections;
using System.Reflection;

namespace Tavorine.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> when the component first becomes
/// live (its object is shown in a live screen), <see cref="Start"/> before its first frame, <see cref="Update"/>
/// every frame while live and enabled, <see cref="OnInterfacePass"/> after the frame's updates,
/// <see cref="OnShown"/> / <see cref="OnHidden"/> as its object is shown and hidden, and
/// <see cref="OnDestroy"/> when its object is destroyed. An exception thrown by any callback is written to the
/// log and the game goes on.
/// </summary>
public abstract class Component
{
    internal bool awoken;
    internal bool started;
    internal bool destroyed;

    public SceneObject SceneObject { get; private set; } = null!;
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the engine runs this component's frame callbacks now.</summary>
    public bool IsActiveAndEnabled => Enabled && !destroyed && SceneObject.IsLive;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnInterfacePass() { }
    protected virtual void OnDestroy() { }

    /// <summary>Each time the object becomes shown in a live screen (right after <see cref="Awake"/> the first time).</summary>
    protected virtual void OnShown() { }

    /// <summary>Each time the shown object is hidden.</summary>
    protected virtual void OnHidden() { }

    internal void RunAwake()
    {
        if (destroyed) return;
        if (!awoken)
        {
            awoken = true;
            Runtime.Current.Register(this);
            Runtime.SafeCall(Awake, this, nameof(Awake));
        }
        Runtime.SafeCall(OnShown, this, nameof(OnShown));
    }

    internal void RunHidden()
    {
        if (awoken && !destroyed) Runtime.SafeCall(OnHidden, this, nameof(OnHidden));
    }

    internal void RunStart()
    {
        if (started) return;
        started = true;
        Runtime.SafeCall(Start, this, nameof(Start));
    }

    // Every frame for every live component: the failure is caught here, as a delegate for each call would be garbage.
    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { Runtime.LogFailure(e, this, nameof(Update)); }
    }

    internal void RunInterfacePass()
    {
        try { OnInterfacePass(); }
        catch (Exception e) { Runtime.LogFailure(e, this, nameof(OnInterfacePass)); }
    }

    internal void RunDestroy()
    {
        if (destroyed) return;
        destroyed = true;
        if (awoken) Runtime.SafeCall(OnDestroy, this, nameof(OnDestroy));
        Runtime.Current.Unregister(this);
    }

    // ---- delayed calls by operation name ------------------------------------------------------------

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of this component after a delay.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                     ?? throw new MissingMethodException(GetType().Name, methodName);
        Runtime.Current.Scheduler.Add(this, methodName, delaySeconds, () => method.Invoke(this, null));
    }

    public void CancelInvoke(string methodName) => Runtime.Current.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => Runtime.Current.Scheduler.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.Scheduler.IsPending(this, methodName);

    // ---- coroutines -----------------------------------------------------------------------------------

    /// <summary>
    /// Runs a routine over several frames. The routine may yield null (next frame), <see cref="WaitForSeconds"/>,
    /// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/> or another routine (waits for it to finish).
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine coroutine) => coroutine.Stop();
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    // ---- convenience ----------------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public string Name => SceneObject.Name;
}
