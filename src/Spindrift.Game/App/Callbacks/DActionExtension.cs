/*
 * Wraps an action together with the node of the calling component, with overloads for zero to
 * three arguments whose types are inferred from the action.
 */
using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>Binds a callback to the calling component's node.</summary>
public static class DActionExtension
{
    /// <summary>
    /// owner.Node is read during the call, so owner must not be null.
    /// </summary>
    public static DisposableAction addAction(this Component owner, Action action) => new(owner.Node, action);

    public static DisposableAction<T> addAction<T>(this Component owner, Action<T> action) => new(owner.Node, action);

    public static DisposableAction<T1, T2> addAction<T1, T2>(this Component owner, Action<T1, T2> action) =>
        new(owner.Node, action);

    public static DisposableAction<T1, T2, T3> addAction<T1, T2, T3>(this Component owner, Action<T1, T2, T3> action) =>
        new(owner.Node, action);
}
