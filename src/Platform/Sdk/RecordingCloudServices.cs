namespace Driftholm.Platform.Sdk;

/// <summary>
/// The desktop has no cloud services: this stand-in records what it is asked and answers on the next
/// frame, or never, or with a failure, as a test wants.
/// </summary>
public sealed class RecordingCloudServices : ICloudServices
{
    private readonly Runtime _runtime;

    public RecordingCloudServices(Runtime runtime)
    {
        _runtime = runtime;
    }

    public enum Behaviour
    {
        Succeed,
        NeverAnswer,
        Fail,
    }

    public Behaviour Answer { get; set; } = Behaviour.Succeed;

    public CloudServicesState State { get; private set; }

    public List<CloudInitializationOptions> Requests { get; } = new();

    public async Task InitializeAsync(CloudInitializationOptions options)
    {
        Requests.Add(options);
        State = CloudServicesState.Initializing;
        if (Answer == Behaviour.NeverAnswer) await new TaskCompletionSource().Task;
        await _runtime.Tasks.NextFrame();
        if (Answer == Behaviour.Fail)
        {
            State = CloudServicesState.Uninitialized;
            throw new InvalidOperationException("Cloud services are not reachable.");
        }
        State = CloudServicesState.Initialized;
    }
}
