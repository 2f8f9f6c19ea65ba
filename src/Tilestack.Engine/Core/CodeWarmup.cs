using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tilestack.Engine;

/// <summary>
/// Compiles methods before their first call. A moment that runs a lot of code for the first time (a win
/// panel opening) would otherwise pay for compiling it inside its frame; a screen prepares the types that
/// moment runs through while it loads, when a few more milliseconds go unseen.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compiles the methods and constructors declared by <paramref name="types"/> and by the types nested in
    /// them (lambdas' closures, async methods' state machines). Open generic types and methods, methods
    /// without a body of their own and virtual ones (interface members, overrides: the runtime compiles
    /// those at their first call whatever is asked before) are left out. Returns how many were compiled or
    /// found compiled already.
    /// </summary>
    public static int Prepare(params ReadOnlySpan<Type> types)
    {
        var prepared = 0;
        foreach (var type in types) prepared += PrepareType(type);
        return prepared;
    }

    private static int PrepareType(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        var prepared = 0;
        foreach (var method in type.GetMethods(Declared)) prepared += PrepareMethod(method);
        foreach (var constructor in type.GetConstructors(Declared)) prepared += PrepareMethod(constructor);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) prepared += PrepareType(nested);
        return prepared;
    }

    private static int PrepareMethod(MethodBase method)
    {
        if (method.IsVirtual || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) != 0)
            return 0;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
        return 1;
    }
}
