namespace Spindrift.Engine.Input;

/// <summary>
/// The system clipboard's text. A window puts the system's in place; without one (tests, a server) the text is kept
/// here, so what is copied can still be pasted in the same game.
/// </summary>
public sealed class Clipboard
{
    private string _kept = "";

    /// <summary>Reads the system clipboard; null keeps the text here.</summary>
    public Func<string>? SystemRead { get; set; }

    /// <summary>Writes the system clipboard; null keeps the text here.</summary>
    public Action<string>? SystemWrite { get; set; }

    public string Text
    {
        get => SystemRead?.Invoke() ?? _kept;
        set
        {
            _kept = value;
            SystemWrite?.Invoke(value);
        }
    }

    public static Clipboard For(Host host) => host.Slots.GetOrAdd(() => new Clipboard());
}
