using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.App;

/// <summary>Small helpers on nodes: null-safe switching, searches, delayed calls and the short number text.</summary>
public static class ExtensionMethods
{
    private const string CouldNotExecute = "GameObject deactivated on hierarchy. Could not execute!";
    private const string DelayIgnored = "GameObject deactivated on hierarchy. DELAY IGNORED!";
    private const long Million = 1_000_000;
    private const long TenThousand = 10_000;

    public static void Activate(this Node? node)
    {
        if (node is { IsDestroyed: false })
            node.SetActive(true);
    }

    public static void Deactivate(this Node? node)
    {
        if (node is { IsDestroyed: false })
            node.SetActive(false);
    }

    public static void ResetPosition(this Node node) => node.Position = default;

    public static void ResetScale(this Node node) => node.Scale = System.Numerics.Vector3.One;

    public static void SetButtonText(this Node button, string text)
    {
        if (button.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Text = text;
    }

    /// <summary>The node and its active descendants, in hierarchy order, whose tag is exactly <paramref name="tag"/>.</summary>
    public static List<Node> GetChildrenWithTag(this Node node, string tag) => Collect(node, n => n.Tag == tag);

    public static List<Node> GetChildrenWithName(this Node node, string name) => Collect(node, n => n.Name == name);

    private static List<Node> Collect(Node node, Func<Node, bool> match)
    {
        var found = new List<Node>();
        void Walk(Node current)
        {
            if (!current.ActiveInHierarchy)
                return;
            if (match(current))
                found.Add(current);
            foreach (var child in current.Children)
                Walk(child);
        }
        Walk(node);
        return found;
    }

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds, in a later frame even at 0.</summary>
    public static Routine? ExecuteDelayed(this Component runner, Action method, float delay)
    {
        if (!runner.Node.ActiveInHierarchy)
        {
            runner.Host.Log.Warn("delayed", CouldNotExecute);
            return null;
        }
        return runner.StartRoutine(Delayed(method, delay));
    }

    /// <summary>As the plain form, but an inactive runner calls at once instead of dropping the call.</summary>
    public static void ExecuteDelayed<T>(this Component runner, Action<T> method, T param1, float delay) =>
        DelayedOrNow(runner, () => method(param1), delay);

    public static void ExecuteDelayed<T1, T2>(
        this Component runner,
        Action<T1, T2> method,
        T1 param1,
        T2 param2,
        float delay
    ) => DelayedOrNow(runner, () => method(param1, param2), delay);

    /// <summary>Calls <paramref name="method"/> the frame after <paramref name="target"/> is first seen active.</summary>
    public static Routine? ExecuteAfterActive(this Component runner, Node target, Action method)
    {
        if (!runner.Node.ActiveInHierarchy)
        {
            runner.Host.Log.Warn("delayed", CouldNotExecute);
            return null;
        }
        return runner.StartRoutine(AfterActive(target, method));
    }

    /// <summary>The short number text, grouped as the language groups digits: 9,999 · 10K · 1,000K · 2M; zero is the empty text.</summary>
    public static string ToString(this long value, bool raw)
    {
        var culture = Interface.Texts.Localization.WritingCulture;
        if (raw)
            return value.ToString(culture);
        if (value >= Million)
            return value.ToString("#,##0,,M", culture);
        if (value < TenThousand)
            return value.ToString("#,#", culture);
        return value.ToString("#,##0,K", culture);
    }

    private static void DelayedOrNow(Component runner, Action call, float delay)
    {
        if (!runner.Node.ActiveInHierarchy)
        {
            runner.Host.Log.Warn("delayed", DelayIgnored);
            call();
            return;
        }
        runner.StartRoutine(Delayed(call, delay));
    }

    private static IEnumerable<Wait> Delayed(Action method, float delay)
    {
        yield return Wait.Seconds(delay);
        method();
    }

    private static IEnumerable<Wait> AfterActive(Node target, Action method)
    {
        while (!target.IsDestroyed && !target.ActiveInHierarchy)
            yield return Wait.Frame;
        yield return Wait.Frame;
        if (!target.IsDestroyed)
            method();
    }
}
