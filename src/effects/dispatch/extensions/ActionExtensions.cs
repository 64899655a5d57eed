/*
 * Raises optional callbacks with up to five arguments. As extension methods, the overloads accept
 * a null action as receiver and then do nothing, though the caller has already evaluated the
 * arguments; an exception from the action passes through to the caller.
 */
namespace Halvorex.Framework.Core.Extensions;

/// <summary>Calls an action if there is one.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T a) => action?.Invoke(a);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => action?.Invoke(a, b, c);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c, T4 d) =>
        action?.Invoke(a, b, c, d);

    public static void SafeInvoke<T1, T2, T3, T4, T5>(this Action<T1, T2, T3, T4, T5>? action, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        action?.Invoke(a, b, c, d, e);
}
