namespace Driftholm.Platform;

/// <summary>
/// Behaviour attached to a scene object. Hook order for one object:
/// injection, then <see cref="Awake"/> (once, the first time the object is active) and <see cref="OnEnable"/>;
/// <see cref="Start"/> once, just before the first <see cref="Update"/> (or first physics step) of the component;
/// then each frame <see cref="FixedUpdate"/> per physics step, <see cref="Update"/>, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> on deactivation; <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// </summary>
public abstract class Component
{
    private readonly int[] _phaseIndex = [-1, -1, -1, -1, -1, -1];
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    public string Name => GameObject.Name;

    internal ComponentStage Stage { get; set; }

    internal bool Awoken => Stage is not ComponentStage.Created;

    /// <summary>OnEnable ran and OnDisable has not yet.</summary>
    internal bool Live { get; set; }

    internal bool DestroyQueued { get; set; }

    public bool IsDestroyed => Stage is ComponentStage.Destroyed;

    /// <summary>Enabled flag of the component itself; hooks run only while it and its object are active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is null) return;
            if (value) Runtime.EnableComponent(this);
            else Runtime.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Cancelled when the component's object is destroyed, to end asynchronous work tied to its life.</summary>
    public CancellationToken DestroyCancellationToken => (_destroyCancellation ??= new CancellationTokenSource()).Token;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    internal void CancelLife()
    {
        _destroyCancellation?.Cancel();
    }

    internal int GetPhaseIndex(Phase phase) => _phaseIndex[Slot(phase)];

    internal void SetPhaseIndex(Phase phase, int index) => _phaseIndex[Slot(phase)] = index;

    private static int Slot(Phase phase) => System.Numerics.BitOperations.TrailingZeroCount((int)phase);

    public override string ToString() => GameObject is null ? GetType().Name : $"{GameObject.Name} ({GetType().Name})";
}
