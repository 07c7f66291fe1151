namespace Driftholm.Platform.Injection;

/// <summary>Initialise hook: called once by the context that created the service, in binding order, before the first frame.</summary>
public interface IInitializable
{
    void Initialize();
}
