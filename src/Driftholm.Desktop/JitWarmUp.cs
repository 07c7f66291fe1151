using System.Reflection;
using System.Runtime.CompilerServices;
using Driftholm.Platform.Tasks;

namespace Driftholm.Desktop;

/// <summary>
/// Compiles the methods of the game's assemblies on background threads while the window opens, so that start-up
/// on the main thread finds most of its code ready instead of compiling it one call at a time. Only builds that are
/// not precompiled (development builds) use it.
/// </summary>
internal static class JitWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            BackgroundWork.Start("JIT warm-up", () => Compile(assembly));
        }
    }

    private static void Compile(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            types = exception.Types;
        }
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // Some methods cannot be compiled ahead (native stubs, odd signatures): they compile when called.
                }
            }
        }
    }
}
