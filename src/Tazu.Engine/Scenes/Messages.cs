using System.Collections.Concurrent;
using System.Reflection;

namespace Tazu.Engine;

/// <summary>Finds and calls the method by which a component answers a named message.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Class, string Name), MethodInvoker?> Receivers = new();

    public static void Deliver(ScriptComponent script, string methodName) => Guard.Run(
        static message => Receivers.GetOrAdd((message.To.GetType(), message.Name), FindReceiver)?.Invoke(message.To),
        (To: script, Name: methodName));

    private static MethodInvoker? FindReceiver((Type Class, string Name) message)
    {
        // Class by class, because reflection does not show a base class's private methods.
        for (Type type = message.Class; type != typeof(ScriptComponent); type = type.BaseType!)
        {
            if (type.GetMethod(message.Name, Declared, []) is { } method)
                return MethodInvoker.Create(method);
        }

        return null;
    }
}
