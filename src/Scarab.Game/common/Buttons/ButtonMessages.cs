using System.Collections.Concurrent;
using System.Reflection;
using Host;

namespace Common.Buttons;

/// <summary>
/// Calls operations by name, as the scenes bind buttons to their listeners: a notification goes to
/// every behaviour of an object that has an operation of that name, with the argument when the
/// operation takes one. The look-ups are kept per type and name.
/// </summary>
public static class ButtonMessages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo> methods = new();
    const BindingFlags FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Sends <paramref name="message"/> to every live behaviour of <paramref name="target"/>.</summary>
    public static void send(GameObject target, string message, int fingerId)
    {
        if (target == null || target.destroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            call(c, message, fingerId);
        }
    }

    /// <summary>Sends <paramref name="message"/> without an argument.</summary>
    public static void send(GameObject target, string message) => send(target, message, 0);

    /// <summary>
    /// Calls <paramref name="message"/> on <paramref name="listener"/>: with <paramref name="argument"/>
    /// when the operation takes one parameter of its type, else without. False when there is no such operation.
    /// </summary>
    public static bool call(object listener, string message, object argument)
    {
        if (listener == null || string.IsNullOrEmpty(message)) return false;
        var method = find(listener.GetType(), message);
        if (method == null) return false;
        var parameters = method.GetParameters();
        if (parameters.Length == 0) method.Invoke(listener, null);
        else if (argument != null && parameters[0].ParameterType.IsInstanceOfType(argument)) method.Invoke(listener, new[] { argument });
        else method.Invoke(listener, new[] { parameters[0].ParameterType.IsValueType ? Activator.CreateInstance(parameters[0].ParameterType) : null });
        return true;
    }

    static MethodInfo find(Type type, string name) => methods.GetOrAdd((type, name), static key =>
    {
        MethodInfo best = null;
        foreach (var m in key.Item1.GetMethods(FLAGS))
        {
            if (m.Name != key.Item2 || m.IsGenericMethod || m.GetParameters().Length > 1) continue;
            // an operation with the argument wins over one without
            if (best == null || m.GetParameters().Length > best.GetParameters().Length) best = m;
        }
        return best;
    });
}
