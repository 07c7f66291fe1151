namespace Driftholm.Platform;

/// <summary>A template of scene objects: each instance is built afresh by its builder, so no state is shared.</summary>
public sealed class Prefab
{
    private readonly Func<Runtime, GameObject> _build;

    public Prefab(string name, Func<Runtime, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds an instance, inactive, so that it can be injected before its first hooks run.</summary>
    public GameObject Build(Runtime runtime)
    {
        var instance = _build(runtime);
        if (instance.ActiveSelf) throw new InvalidOperationException($"Prefab '{Name}' must build its root inactive.");
        instance.Name = Name;
        return instance;
    }

    public override string ToString() => Name;
}
