namespace Driftholm.Platform.Scenes;

/// <summary>An additive scene load: progress holds below 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public int Priority { get; set; }

    public Scene? Scene { get; internal set; }

    /// <summary>Completes when the scene is active, or faults with what broke its build.</summary>
    public Task Task => _done.Task;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        _done.TrySetResult();
    }

    internal void Fail(Exception exception)
    {
        IsDone = true;
        _done.TrySetException(exception);
    }

    public override string ToString() => $"SceneLoadOperation({SceneName})";
}
