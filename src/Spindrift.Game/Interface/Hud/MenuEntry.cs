namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// One entry of the side menu: its button's name, its words, what a tap does, and the notification flag whose
/// badge it carries, if any.
/// </summary>
public sealed record MenuEntry(string Name, string TextKey, Action Open, int? Flag = null);
