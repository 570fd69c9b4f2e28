using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Widgets;

/// <summary>
/// A tip that opens over a veil with its words from the texts; the veil or the back key closes it, and closing
/// takes its back-key action away again so that no later back press is spent on it.
/// </summary>
public sealed class TooltipContainer : MVCElement
{
    private bool _open;

    public required Node m_tooltipMask { get; init; }

    public required Button m_overlay { get; init; }

    public IReadOnlyList<Node> m_contextualObjects { get; init; } = [];

    public IReadOnlyList<(Label Label, string Key)> m_contextualTexts { get; init; } = [];

    protected override void Awake() => m_overlay.Clicked += Close;

    public void OpenTooltip()
    {
        m_tooltipMask.SetActive(true);
        m_overlay.Node.SetActive(true);
        if (!_open)
            PopupServices.Of(Host).AddBackButtonPriority(Close);
        _open = true;
        foreach (var node in m_contextualObjects)
            node.SetActive(true);
        foreach (var (label, key) in m_contextualTexts)
        {
            label.Node.SetActive(true);
            label.ShowKey(key);
        }
    }

    public void Close()
    {
        if (_open)
            PopupServices.Of(Host).RemoveBackButtonPriority(Close);
        _open = false;
        m_tooltipMask.SetActive(false);
        m_overlay.Node.SetActive(false);
        foreach (var node in m_contextualObjects)
            node.SetActive(false);
    }
}
