namespace Driftholm.Platform.Injection;

/// <summary>A context cannot give what was asked of it: a missing binding, a cycle, or a type it cannot create.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }
}
