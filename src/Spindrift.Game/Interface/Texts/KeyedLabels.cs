using Spindrift.Engine;

namespace Spindrift.Game.Interface.Texts;

public static class KeyedLabels
{
    /// <summary>A label that shows the text of <paramref name="key"/>, refilled when the language changes.</summary>
    public static Node Keyed(this Node label, string key) => label.With(new Localize { Key = key });
}
