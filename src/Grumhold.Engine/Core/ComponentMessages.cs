using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Grumhold.Engine;

/// <summary>
/// Messages by name: every component of an active object that has a parameterless method of that
/// name runs it. A message nobody answers is not an error. The methods are looked up once per type and name.
/// </summary>
internal static class ComponentMessages
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo?> Receivers = [];

    public static void Send(GameObject target, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        // An object that is off hears nothing, as its behaviours get no callbacks either.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed || component is Behaviour { Enabled: false })
                continue;
            var method = ReceiverOf(component.GetType(), methodName);
            if (method is null)
                continue;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is { } inner)
            {
                // The receiver's own exception, not the reflection wrapper: logged in the game, thrown in tests.
                if (!EngineCore.Swallow(inner, component, methodName))
                    ExceptionDispatchInfo.Capture(inner).Throw();
            }
        }
    }

    private static MethodInfo? ReceiverOf(Type type, string methodName)
    {
        lock (Receivers)
        {
            if (Receivers.TryGetValue((type, methodName), out var cached))
                return cached;
            MethodInfo? found = null;
            // Private methods of base classes are not seen from the derived type: walk up to find them.
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethod(methodName, AnyInstance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            Receivers[(type, methodName)] = found;
            return found;
        }
    }
}
