namespace Spindrift.Game.Interface.Texts;

/// <summary>What a plain label is used for, which picks its size.</summary>
public enum FontKey
{
    Default = 0,
    Button = 1,
    Title = 2,
    Header = 3,
    Body = 4,
    Menu = 5,
    PanelTitle = 6,
    PanelHeader = 7,
    PanelBody = 8,
}
