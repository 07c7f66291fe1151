/*
 * Provides components that let tests observe the frame loop: Recorder writes its hooks as
 * "name.hook" lines and can run a callback inside them, StartOnly counts starts, and FixedCounter
 * counts fixed steps.
 */
using Driftholm.Platform;

namespace Driftholm.Platform.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public Action<Recorder, string>? OnHook { get; set; }

    /// <summary>
    /// The line is written before the callback runs, so hooks that the callback sets off appear
    /// after it, and a callback that throws still leaves its line.
    /// </summary>
    private void Note(string hook)
    {
        Journal.Add($"{Name}.{hook}");
        OnHook?.Invoke(this, hook);
    }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Overrides no per-frame hook: must still get Start.</summary>
internal sealed class StartOnly : Component
{
    public int Starts { get; private set; }

    protected internal override void Start() => Starts++;
}

internal sealed class FixedCounter : Component
{
    public int Steps { get; private set; }

    /// <summary>
    /// Holds only the first four deltas, so a run of thousands of steps keeps the list short while
    /// Steps counts them all.
    /// </summary>
    public List<float> Deltas { get; } = new();

    protected internal override void FixedUpdate()
    {
        Steps++;
        if (Deltas.Count < 4) Deltas.Add(Runtime.Time.DeltaTime);
    }
}
