namespace Driftholm.Platform.Injection;

/// <summary>Marks a field, property or method that the container fills when it injects an object.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
}
