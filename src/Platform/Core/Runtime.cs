/*
 * Drives scene objects through their life and through each frame. Step runs the stages in a fixed
 * order under the main loop's synchronization context, walking one PhaseList per hook kind.
 * Enabling a component registers it in the lists its type overrides and queues its first Start;
 * disabling takes it out again. Destroy calls only queue their target, and the queues are emptied
 * after LateUpdate. Component hooks pass through Guard, so a failing one is logged and the frame
 * goes on, while an exception from an event handler leaves Step.
 */
using System.Diagnostics;
using System.Reflection;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform;

/// <summary>
/// One engine instance: scenes, the frame loop, time, tasks, log and random. No state is static, so
/// several runtimes can live side by side (tests do this).
/// Frame order: input, pointer events, physics steps (contacts, then FixedUpdate), deferred Starts, Update,
/// task continuations, tweens, LateUpdate, deferred destroys, draw.
/// </summary>
public sealed class Runtime
{
    /// <summary>
    /// The state is checked again after Start, which may have disabled the component or deactivated
    /// its object.
    /// </summary>
    private static readonly Action<Component> UpdateHook = static c =>
    {
        if (c.Stage is not ComponentStage.Started) c.Runtime.RunStart(c);
        if (c.IsActiveAndEnabled) c.Update();
    };

    /// <summary>
    /// A component enabled during the Update walk is not visited by that walk but is already in the
    /// LateUpdate list, so its Start runs here. Its entry in the start queue is then skipped next
    /// frame, because its stage is Started.
    /// </summary>
    private static readonly Action<Component> LateUpdateHook = static c =>
    {
        if (c.Stage is not ComponentStage.Started) c.Runtime.RunStart(c);
        if (c.IsActiveAndEnabled) c.LateUpdate();
    };

    private static readonly Action<Component> FixedUpdateHook = static c =>
    {
        if (c.Stage is not ComponentStage.Started) c.Runtime.RunStart(c);
        if (c.IsActiveAndEnabled) c.FixedUpdate();
    };

    /// <summary>
    /// The notice hooks do not force a pending Start, so a component enabled between frames can
    /// receive a notice before its Start has run.
    /// </summary>
    private static readonly Action<Component> FocusGainedHook = static c => c.OnApplicationFocus(true);
    private static readonly Action<Component> FocusLostHook = static c => c.OnApplicationFocus(false);
    private static readonly Action<Component> PausedHook = static c => c.OnApplicationPause(true);
    private static readonly Action<Component> ResumedHook = static c => c.OnApplicationPause(false);
    private static readonly Action<Component> QuitHook = static c => c.OnApplicationQuit();

    private readonly PhaseList[] _phases;
    /// <summary>
    /// Filled by PhasesOf, so the reflection is done once per component type.
    /// </summary>
    private readonly Dictionary<Type, Phase> _phaseCache = new();
    /// <summary>
    /// An entry may be out of date by the time it is read; the component's Stage decides whether
    /// Start is still due.
    /// </summary>
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly MainLoopSynchronizationContext _context;
    private int _mainThreadId;

    public Runtime(Log? log = null, int? randomSeed = null)
    {
        Log = log ?? new Log(new StandardErrorLogSink());
        Random = new RandomSource(randomSeed);
        // The order must match the bit order of Phase, because List turns a phase's bit number
        // into an index here.
        _phases =
        [
            new PhaseList(Phase.Update), new PhaseList(Phase.LateUpdate), new PhaseList(Phase.FixedUpdate),
            new PhaseList(Phase.ApplicationFocus), new PhaseList(Phase.ApplicationPause), new PhaseList(Phase.ApplicationQuit),
        ];
        _context = new MainLoopSynchronizationContext(this);
        Tasks = new MainLoopTasks(this);
        Scenes = new SceneRegistry(this);
        Tweens = new TweenEngine(message => Log.Warning(message), exception => Log.Exception(exception), Random);
        // Subscribed first, so handlers added later run after the tweens of the frame have
        // advanced.
        SteppingTweens += Tweens.Update;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public Log Log { get; }

    public RandomSource Random { get; }

    public GameTime Time { get; } = new();

    public FrameTimings Timings { get; } = new();

    public MainLoopTasks Tasks { get; }

    public SceneRegistry Scenes { get; }

    /// <summary>The runtime's tweens, advanced after the task stage of each frame.</summary>
    public TweenEngine Tweens { get; }

    public SynchronizationContext SynchronizationContext => _context;

    /// <summary>Target frames per second for hosts that pace the loop; 0 leaves pacing to the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    // Asked from a signal handler's thread as well as from the game.
    private volatile bool _quitRequested;

    /// <summary>Set once the game asks to quit; the host ends its loop after that frame and closes as the window would.</summary>
    public bool IsQuitRequested => _quitRequested;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Read input devices (first in the frame).</summary>
    public event Action? ReadingInput;

    /// <summary>Dispatch UI and world pointer events.</summary>
    public event Action? DispatchingPointers;

    /// <summary>Compute trigger and collision contacts, once per physics step before FixedUpdate.</summary>
    public event Action? SteppingPhysics;

    /// <summary>Advance tweens: scaled and unscaled delta of the frame.</summary>
    public event Action<float, float>? SteppingTweens;

    /// <summary>Draw the frame (last).</summary>
    public event Action? Drawing;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal int ComponentCount(Phase phase) => List(phase).Count;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time.</summary>
    public void Step(float realDeltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        // An await started inside a hook captures this context, which brings its continuation back
        // to the loop. The previous context is restored at the end, even when a stage throws.
        SynchronizationContext.SetSynchronizationContext(_context);
        // The loop may be driven by another thread than the one that built the runtime;
        // IsMainThread follows the latest Step.
        _mainThreadId = Environment.CurrentManagedThreadId;
        try
        {
            var begin = Stopwatch.GetTimestamp();
            Time.BeginFrame(realDeltaSeconds);
            ReadingInput?.Invoke();
            DispatchingPointers?.Invoke();
            // Runs ahead of RunStarts, so a component with a physics step gets its Start from
            // FixedUpdateHook if it has not had it yet.
            RunFixedSteps();
            RunStarts();
            List(Phase.Update).Walk(this, UpdateHook);
            Tasks.RunFrame();
            _context.Drain();
            SteppingTweens?.Invoke(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
            List(Phase.LateUpdate).Walk(this, LateUpdateHook);
            // Placed before drawing, so objects destroyed during this frame's updates are gone
            // from the picture. What a Drawing handler destroys waits for the next frame.
            RunDestroys();
            var updated = Stopwatch.GetTimestamp();
            Drawing?.Invoke();
            var drawn = Stopwatch.GetTimestamp();
            Timings.Record(Stopwatch.GetElapsedTime(begin, updated).TotalMilliseconds, Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs <paramref name="action"/> on this runtime's main loop context, so its awaits resume on the loop.</summary>
    public void Run(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Meant to be called by the host outside Step; Run supplies the context that Step would
    /// otherwise have set. Only live components whose type overrides the hook are reached.
    /// </summary>
    public void NotifyFocus(bool hasFocus) => Run(() => List(Phase.ApplicationFocus).Walk(this, hasFocus ? FocusGainedHook : FocusLostHook));

    public void NotifyPause(bool paused) => Run(() => List(Phase.ApplicationPause).Walk(this, paused ? PausedHook : ResumedHook));

    public void NotifyQuit() => Run(() => List(Phase.ApplicationQuit).Walk(this, QuitHook));

    /// <summary>
    /// Spends the scaled time gathered by GameTime.BeginFrame in whole steps and carries the rest
    /// over. With a step of 0.02 and 0.05 gathered, two steps run and about 0.01 stays for the next
    /// frame.
    /// </summary>
    private void RunFixedSteps()
    {
        var step = (double)Time.FixedDeltaTime;
        // A step of zero or less would never use up the accumulator, so physics is skipped.
        if (step <= 0) return;
        var steps = 0;
        // A hair of tolerance so float rounding of the frame delta never loses a step.
        while (Time.FixedAccumulator + 1e-7 >= step && steps < Time.MaximumFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            steps++;
            // While this is set, Time.DeltaTime returns the step length. The finally block resets
            // it, so that a throwing physics handler cannot leave later frames reading the wrong
            // delta.
            Time.InFixedStep = true;
            try
            {
                Time.CountFixedStep();
                SteppingPhysics?.Invoke();
                List(Phase.FixedUpdate).Walk(this, FixedUpdateHook);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        // Reached with a full step left only when the step limit ended the loop. The backlog is
        // dropped but its fraction kept: 0.05 left at a step of 0.02 becomes about 0.01.
        if (Time.FixedAccumulator >= step) Time.FixedAccumulator %= step;
        // The tolerance can let a step run slightly early and leave a tiny negative rest, such as
        // -0.00000005.
        if (Time.FixedAccumulator < 0) Time.FixedAccumulator = 0;
    }

    private void RunStarts()
    {
        // Starts queued by other Starts run in the same pass, so each precedes its component's first Update.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            // Skips components already started by a hook and those destroyed since they were
            // queued.
            if (component.Stage is not ComponentStage.StartQueued) continue;
            if (!component.IsActiveAndEnabled)
            {
                // EnableNow queues a Start only at this stage, so without the fallback a later
                // enable would not queue it again.
                component.Stage = ComponentStage.Awoken;
                continue;
            }
            RunStart(component);
        }
        _startQueue.Clear();
    }

    internal void RunStart(Component component)
    {
        // Set before the call, so a Start that throws is not repeated, and disabling and enabling
        // inside Start does not queue another.
        component.Stage = ComponentStage.Started;
        Guard(component, static c => c.Start());
    }

    /// <summary>
    /// Both loops read Count afresh, so objects queued by an OnDestroy in the object loop are
    /// handled in the same pass. A component queued during that second loop waits for the next
    /// frame.
    /// </summary>
    private void RunDestroys()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void Invoke(Component component, Action<Component> hook)
    {
        if (!component.IsActiveAndEnabled) return;
        Guard(component, hook);
    }

    /// <summary>Calls one hook; an exception is logged with its object and stops only that call.</summary>
    internal void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Error($"{component}: {exception}", component);
        }
    }

    /// <summary>
    /// On an inactive object nothing runs yet; Activate picks the component up later.
    /// </summary>
    internal void OnComponentAdded(Component component)
    {
        if (component.GameObject.ActiveInHierarchy) ActivateComponent(component);
    }

    /// <summary>
    /// Hooks called from here may change the object. The active flag is therefore checked before
    /// each component and child, and the counts are read anew. A component added by a hook has
    /// already been activated when the loop reaches it, and ActivateComponent then does nothing
    /// more.
    /// </summary>
    internal void Activate(GameObject gameObject)
    {
        gameObject.ActiveInHierarchy = true;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!gameObject.ActiveInHierarchy) return;
            ActivateComponent(components[i]);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!gameObject.ActiveInHierarchy) return;
            var child = children[i].GameObject;
            // A child switched off by its own flag keeps its whole branch inactive.
            if (child.ActiveSelf && !child.ActiveInHierarchy && !child.IsDestroyed) Activate(child);
        }
    }

    internal void Deactivate(GameObject gameObject)
    {
        // Flags first, so that OnDisable anywhere below already sees the whole subtree inactive.
        MarkInactive(gameObject);
        DisableSubtree(gameObject);
    }

    private static void MarkInactive(GameObject gameObject)
    {
        // Below an inactive object everything is inactive already, so the walk can stop.
        if (!gameObject.ActiveInHierarchy) return;
        gameObject.ActiveInHierarchy = false;
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) MarkInactive(children[i].GameObject);
    }

    private void DisableSubtree(GameObject gameObject)
    {
        // An OnDisable that ran earlier may have activated this branch again; it is then left as
        // it is.
        if (gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tests Live rather than Enabled, so OnDisable goes only to components whose enabling
            // was carried out.
            if (components[i].Live) DisableNow(components[i]);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) DisableSubtree(children[i].GameObject);
    }

    /// <summary>
    /// Awake depends only on the object being active and runs even when the component is disabled;
    /// OnEnable needs both. The stage moves on before Awake is called, so a nested activation
    /// cannot run it twice.
    /// </summary>
    private void ActivateComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.Stage is ComponentStage.Created)
        {
            component.Stage = ComponentStage.Awoken;
            Guard(component, static c => c.Awake());
        }
        // Awake may have deactivated the object or destroyed it at once.
        if (!component.GameObject.ActiveInHierarchy || component.IsDestroyed) return;
        if (component.Enabled && !component.Live) EnableNow(component);
    }

    /// <summary>
    /// Before Awake the request is ignored, as ActivateComponent will read the Enabled flag itself.
    /// If Awake sets Enabled from false to true, OnEnable runs right here, and ActivateComponent
    /// then finds the component live and does not repeat it.
    /// </summary>
    internal void EnableComponent(Component component)
    {
        if (component.Awoken && !component.Live && !component.IsDestroyed && component.GameObject.ActiveInHierarchy) EnableNow(component);
    }

    internal void DisableComponent(Component component)
    {
        if (component.Live) DisableNow(component);
    }

    private void EnableNow(Component component)
    {
        // Live and the list entries come before OnEnable, so a component that disables itself in
        // that hook is found and removed by DisableNow.
        component.Live = true;
        var phases = PhasesOf(component.GetType());
        foreach (var list in _phases)
        {
            if ((phases & list.Phase) != 0) list.Add(component);
        }
        Guard(component, static c => c.OnEnable());
        // Skipped when OnEnable disabled the component again, and on later enables, when the stage
        // is already past Awoken. Start is thereby queued once.
        if (component.Live && component.Stage is ComponentStage.Awoken)
        {
            component.Stage = ComponentStage.StartQueued;
            _startQueue.Add(component);
        }
    }

    private void DisableNow(Component component)
    {
        // Cleared before the hook, so disabling again from OnDisable does nothing. Removal from a
        // list being walked leaves a hole, which that walk skips.
        component.Live = false;
        foreach (var list in _phases) list.Remove(component);
        Guard(component, static c => c.OnDisable());
    }

    /// <summary>
    /// Until the queue runs, the object keeps its state and its hooks go on as usual. The flag
    /// keeps a second call from queuing it twice.
    /// </summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed || gameObject.DestroyQueued) return;
        gameObject.DestroyQueued = true;
        _destroyQueue.Add(gameObject);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued) return;
        component.DestroyQueued = true;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once: OnDisable, then OnDestroy of every awoken component, children included.</summary>
    public void DestroyImmediate(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        // Disables the whole subtree first, so each OnDisable runs before the first OnDestroy
        // below this object.
        if (gameObject.ActiveInHierarchy) Deactivate(gameObject);
        var children = gameObject.Transform.Children;
        // Children go before their parent's own components. The backward walk keeps the remaining
        // indexes valid as destroyed children leave the list.
        for (var i = children.Count - 1; i >= 0; i--) DestroyImmediate(children[i].GameObject);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            // A component that never woke gets no OnDestroy but is still marked destroyed.
            if (component.Awoken) Guard(component, static c => c.OnDestroy());
            component.Stage = ComponentStage.Destroyed;
        }
        gameObject.IsDestroyed = true;
        // Cancelling can run registered callbacks at once; they already see the object as
        // destroyed, after the OnDestroy hooks.
        gameObject.CancelLife();
        if (gameObject.Transform.Parent is { } parent) parent.DetachDestroyed(gameObject.Transform);
        else gameObject.Scene.RemoveRoot(gameObject);
    }

    /// <summary>
    /// Takes one component off an object that lives on. Unlike DestroyImmediate, it also removes
    /// the component from the object's list.
    /// </summary>
    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.Live) DisableNow(component);
        if (component.Awoken) Guard(component, static c => c.OnDestroy());
        component.Stage = ComponentStage.Destroyed;
        component.CancelLife();
        component.GameObject.RemoveComponent(component);
    }

    /// <summary>
    /// Takes exactly one flag: FixedUpdate has the value 4, its lowest set bit is number 2, and so
    /// the third list is returned.
    /// </summary>
    private PhaseList List(Phase phase) => _phases[System.Numerics.BitOperations.TrailingZeroCount((int)phase)];

    /// <summary>
    /// Looks at the runtime type, so overrides inherited from an intermediate base class count too.
    /// VirtualCamera overrides only LateUpdate among these hooks and so joins that one list.
    /// </summary>
    private Phase PhasesOf(Type type)
    {
        if (_phaseCache.TryGetValue(type, out var phases)) return phases;
        phases = Phase.None;
        if (Overrides(type, nameof(Component.Update))) phases |= Phase.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) phases |= Phase.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) phases |= Phase.FixedUpdate;
        if (Overrides(type, nameof(Component.OnApplicationFocus), typeof(bool))) phases |= Phase.ApplicationFocus;
        if (Overrides(type, nameof(Component.OnApplicationPause), typeof(bool))) phases |= Phase.ApplicationPause;
        if (Overrides(type, nameof(Component.OnApplicationQuit))) phases |= Phase.ApplicationQuit;
        _phaseCache[type] = phases;
        return phases;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        // The base definition must come from Component, which rules out a method that merely hides
        // the hook under the same name. The declaring type must differ from Component, which rules
        // out the inherited empty body.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
