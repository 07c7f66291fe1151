/*
 * Works out by reflection how to create and fill objects of one type. For walks the class
 * hierarchy and collects the members at once, so a bad declaration throws before an object is
 * filled. DiContainer keeps one plan per type and applies Members in array order. GetConstructor
 * searches separately and stores its result in the plan, so a type that is only filled needs no
 * usable constructor.
 */
using System.Reflection;

namespace Driftholm.Platform.Injection;

/// <summary>
/// What injecting one type takes, found once by reflection: the constructor the container calls (the one with
/// the most parameters) and the members it fills afterwards: fields and properties, then methods, each base
/// class first and in declaration order.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly makes each class report its own members: inherited ones are not collected
    /// twice, and private ones of a base class are still found.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private ConstructorInvoker? _constructor;
    private Type[] _constructorDependencies = [];

    private InjectionPlan(Type type, InjectionMember[] members)
    {
        Type = type;
        Members = members;
    }

    public Type Type { get; }

    public InjectionMember[] Members { get; }

    public static InjectionPlan For(Type type)
    {
        var hierarchy = new List<Type>();
        // Inserting at the front puts base classes first: for C : B : A the list is A, B, C.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) hierarchy.Insert(0, t);

        var values = new List<InjectionMember>();
        var methods = new List<InjectionMember>();
        foreach (var declaring in hierarchy)
        {
            // Reflection promises no member order, so the metadata token is what fixes it.
            foreach (var field in declaring.GetFields(Declared).OrderBy(static m => m.MetadataToken))
            {
                if (field.IsDefined(typeof(InjectAttribute))) values.Add(InjectionMember.Field(field));
            }
            foreach (var property in declaring.GetProperties(Declared).OrderBy(static m => m.MetadataToken))
            {
                if (property.IsDefined(typeof(InjectAttribute))) values.Add(InjectionMember.Property(property));
            }
            // Counted per class, so a base and a derived class may each declare a Construct, and
            // both run.
            var construct = 0;
            foreach (var method in declaring.GetMethods(Declared).OrderBy(static m => m.MetadataToken))
            {
                var byName = method.Name == "Construct";
                // Construct needs no attribute. An override of a marked method inherits the mark
                // and passes here too, which is why the next check is needed.
                if (!byName && !method.IsDefined(typeof(InjectAttribute))) continue;
                // An override is reached through the method it overrides, so it runs once.
                if (method.GetBaseDefinition() != method) continue;
                if (method.IsGenericMethodDefinition)
                {
                    throw new InjectionException($"Injection method '{TypeNames.Of(declaring)}.{method.Name}' cannot be generic.");
                }
                if (byName && ++construct > 1)
                {
                    throw new InjectionException($"'{TypeNames.Of(declaring)}' declares more than one Construct method.");
                }
                methods.Add(InjectionMember.Method(method));
            }
        }
        // Methods of every class come after the values of every class, so even a base Construct
        // finds the fields of a derived class filled.
        values.AddRange(methods);
        return new InjectionPlan(type, values.ToArray());
    }

    /// <summary>Found on first use only: components are made by their owners, never by the container.</summary>
    public ConstructorInvoker GetConstructor(out Type[] dependencies)
    {
        if (_constructor is null)
        {
            var constructor = ChooseConstructor(Type);
            var parameters = constructor.GetParameters();
            _constructorDependencies = new Type[parameters.Length];
            for (var i = 0; i < parameters.Length; i++) _constructorDependencies[i] = parameters[i].ParameterType;
            // Set last, as it marks the search as done: if choosing throws, it stays null and the
            // next call searches and throws again.
            _constructor = ConstructorInvoker.Create(constructor);
        }
        dependencies = _constructorDependencies;
        return _constructor;
    }

    private static ConstructorInfo ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"'{TypeNames.Of(type)}' is abstract: bind a concrete class.");
        }
        var candidates = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        // Non-public constructors count only when there is no public one, however many parameters
        // they have.
        if (candidates.Length == 0) candidates = type.GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic);
        if (candidates.Length == 0) throw new InjectionException($"'{TypeNames.Of(type)}' has no constructor.");

        var best = candidates[0];
        var tie = false;
        for (var i = 1; i < candidates.Length; i++)
        {
            var count = candidates[i].GetParameters().Length;
            var bestCount = best.GetParameters().Length;
            if (count > bestCount)
            {
                best = candidates[i];
                // A tie matters only at the highest count: parameter counts 1, 1, 2 set the flag
                // and then clear it, while 2, 1, 2 end in a tie and throw.
                tie = false;
            }
            else if (count == bestCount)
            {
                tie = true;
            }
        }
        if (tie)
        {
            throw new InjectionException($"'{TypeNames.Of(type)}' has several constructors with {best.GetParameters().Length} parameters; the container cannot choose.");
        }
        return best;
    }
}
