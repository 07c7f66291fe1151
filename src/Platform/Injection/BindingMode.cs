namespace Driftholm.Platform.Injection;

internal enum BindingMode
{
    /// <summary>An object made elsewhere (scene component or asset); injected when the context is built.</summary>
    SceneInstance,

    /// <summary>A plain value, handed out as it is.</summary>
    Value,

    /// <summary>One instance per context, made by the container.</summary>
    Single,

    /// <summary>A new instance made by the container for every request.</summary>
    NewPerRequest,
}
