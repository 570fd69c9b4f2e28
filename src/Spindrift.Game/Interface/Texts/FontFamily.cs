namespace Spindrift.Game.Interface.Texts;

/// <summary>The lettering size of one kind of label, in canvas units; all lettering is Inter Bold.</summary>
public sealed record FontFamily(FontKey Key, float Size)
{
    /// <summary>The sizes the game uses, kept by the text service.</summary>
    public static IReadOnlyList<FontFamily> Standard { get; } =
    [
        new(FontKey.Default, 24),
        new(FontKey.Button, 27),
        new(FontKey.Title, 40),
        new(FontKey.Header, 30),
        new(FontKey.Body, 22),
        new(FontKey.Menu, 26),
        new(FontKey.PanelTitle, 34),
        new(FontKey.PanelHeader, 26),
        new(FontKey.PanelBody, 22),
    ];
}
