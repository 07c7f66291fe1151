/*
 * Wraps one reflected field, property or method so that the container can treat them alike. A
 * caller reads Dependencies, resolves one value per entry and passes those values to Apply in the
 * same order. Each factory sets just one of the three handles, and Apply picks its branch by
 * finding the one that is not null.
 */
using System.Reflection;

namespace Driftholm.Platform.Injection;

/// <summary>One injected member of a type: an [Inject] field or property, or an injection method.</summary>
internal sealed class InjectionMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private readonly MethodInvoker? _method;

    private InjectionMember(string name, Type[] dependencies, FieldInfo? field, PropertyInfo? property, MethodInvoker? method)
    {
        Name = name;
        Dependencies = dependencies;
        _field = field;
        _property = property;
        _method = method;
    }

    public string Name { get; }

    public Type[] Dependencies { get; }

    public static InjectionMember Field(FieldInfo field) => new(field.Name, [field.FieldType], field, null, null);

    public static InjectionMember Property(PropertyInfo property)
    {
        // SetMethod also finds a non-public setter, so a private set is enough; a get-only
        // property fails while the plan is built, before a target is touched.
        if (property.SetMethod is null)
        {
            throw new InjectionException($"[Inject] property '{TypeNames.Of(property.DeclaringType!)}.{property.Name}' has no setter.");
        }
        return new(property.Name, [property.PropertyType], null, property, null);
    }

    public static InjectionMember Method(MethodInfo method)
    {
        var parameters = method.GetParameters();
        var dependencies = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++) dependencies[i] = parameters[i].ParameterType;
        // A method without parameters gets empty Dependencies and is still invoked.
        return new(method.Name, dependencies, null, null, MethodInvoker.Create(method));
    }

    public void Apply(object target, object?[] values)
    {
        if (_field is not null) _field.SetValue(target, values[0]);
        else if (_property is not null) _property.SetValue(target, values[0]);
        else _method!.Invoke(target, values.AsSpan());
    }
}
