namespace Glimmerdale.Engine.Input;

/// <summary>
/// Hands a pointer event to a node's handlers: every enabled handler of the kind on the node, in component order; a node
/// without one passes the event up to its nearest ancestor that has one. Code may forward events with it directly.
/// </summary>
public static class PointerEvents
{
    /// <summary>The nearest node, from this one up, with an enabled handler of the kind.</summary>
    public static Node? HandlerOf<T>(Node? node)
        where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            if (HasHandler<T>(n))
                return n;
        return null;
    }

    public static bool HasHandler<T>(Node node)
        where T : class
    {
        if (!node.ActiveInHierarchy)
            return false;
        foreach (var c in node.Components)
            if (c is T && c.Enabled)
                return true;
        return false;
    }

    /// <summary>Calls every handler of the kind on the node itself; gives whether there was one.</summary>
    public static bool Execute<T>(Node? node, Action<T> call)
        where T : class
    {
        if (node == null || !node.IsAlive || !HasHandler<T>(node))
            return false;
        // A handler may hide or change the node: the others on it still get the event.
        var handlers = node.Components.OfType<T>().Where(h => h is Component { Enabled: true }).ToList();
        foreach (var handler in handlers)
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, handler);
            }
        }
        return true;
    }

    /// <summary>Sends the event to the nearest handler from the node up; gives the node that took it.</summary>
    public static Node? ExecuteHierarchy<T>(Node? node, Action<T> call)
        where T : class
    {
        var target = HandlerOf<T>(node);
        return Execute(target, call) ? target : null;
    }
}
