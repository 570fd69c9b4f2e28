using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Texts;

public static class KeyedLabels
{
    /// <summary>A label that shows the text of <paramref name="key"/>, refilled when the language changes.</summary>
    public static Node Keyed(this Node label, string key) => label.With(new Localize { Key = key });

    /// <summary>
    /// Shows words made in code, made again when the language changes: texts formatted with amounts or names,
    /// amounts themselves. A key the label showed gives way to them.
    /// </summary>
    public static void ShowLocalized(this Label label, Func<string> words)
    {
        var node = label.Node;
        if (node.GetComponent<Localize>() is { Enabled: true } keyed)
            keyed.Enabled = false;
        var text = node.GetComponent<LocalizedText>() ?? node.AddComponent(new LocalizedText { Label = label });
        text.Show(words);
    }

    /// <summary>Shows the text of <paramref name="key"/>, refilled when the language changes.</summary>
    public static void ShowKey(this Label label, string key)
    {
        if (label.Node.GetComponent<Localize>() is { } localize)
        {
            localize.Enabled = true;
            localize.SetKey(key);
        }
        else
            label.ShowLocalized(() => Localization.GetText(key));
    }
}
