namespace Spindrift.Game.App.Navigation;

/// <summary>The options menu from the left: a side menu that is filled afresh each time it opens.</summary>
public interface IOptionsMenu : ISideMenu
{
    /// <summary>Shows the menu's panels and fills them with the player's name, island and amounts.</summary>
    void FillDataOptionsMenu();
}
