using System.Numerics;
using System.Text.Json.Nodes;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Notch;

/// <summary>
/// Sizes the bars that keep content clear of a screen's notch, per device model, from the configuration's
/// "NotchCanvas" table of [top, bottom] heights. The device is looked up once, when the configuration is there;
/// a model the table does not list gets no bars, and waiting bars are told so instead of retrying for ever.
/// </summary>
public sealed class ScreenNotchManager : Component
{
    public const string ConfigKey = "NotchCanvas";

    private readonly List<(Node Bar, bool Top)> _waiting = [];
    private bool _detecting;

    public bool m_notchDetected { get; private set; }

    /// <summary>Whether the lookup has run, whatever it found.</summary>
    public bool Detected { get; private set; }

    public int m_top { get; private set; }

    public int m_bottom { get; private set; }

    /// <summary>The device model as the platform reports it.</summary>
    public string DeviceModel { get; set; } = "";

    /// <summary>The configuration document once it has arrived; null until then.</summary>
    public Func<JsonObject?> Configuration { get; set; } = () => null;

    public static ScreenNotchManager Instance
    {
        get
        {
            var host = Host.Running;
            if (host.Slots.Get<ScreenNotchManager>() is { } existing)
                return existing;
            var manager = new ScreenNotchManager();
            host.Slots.Set(manager);
            host.Scenes.Persistent.Add(new Node("ScreenNotchManager").With(manager));
            return manager;
        }
    }

    /// <summary>Gives a bar its height once the device is known; until then it keeps its own.</summary>
    public void ApplyNotch(Node rect, bool top)
    {
        if (Detected)
        {
            var height = m_notchDetected ? (top ? m_top : m_bottom) : 0;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
            return;
        }
        _waiting.Add((rect, top));
        if (!_detecting)
        {
            _detecting = true;
            StartRoutine(DetectNotch());
        }
    }

    private IEnumerable<Wait> DetectNotch()
    {
        JsonObject? configuration;
        while ((configuration = Configuration()) is null)
            yield return Wait.Frame;
        if (configuration[ConfigKey] is JsonObject table)
        {
            foreach (var (model, entry) in table)
            {
                if (!string.Equals(model, DeviceModel, StringComparison.Ordinal))
                    continue;
                if (
                    entry is JsonArray { Count: >= 2 } heights
                    && heights[0] is JsonValue t
                    && t.TryGetValue<int>(out var topHeight)
                    && heights[1] is JsonValue b
                    && b.TryGetValue<int>(out var bottomHeight)
                )
                {
                    m_notchDetected = true;
                    m_top = topHeight;
                    m_bottom = bottomHeight;
                }
                break;
            }
        }
        Detected = true;
        foreach (var (bar, top) in _waiting)
            if (!bar.IsDestroyed)
                ApplyNotch(bar, top);
        _waiting.Clear();
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<ScreenNotchManager>() == this)
            Host.Slots.Set<ScreenNotchManager>(null);
    }
}
