using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The lower message box as a raid uses it: the result text under its title, the coins it earned counted up, and
/// the confirm button that ends the raid ("check.attack.process" or "check.steal.process"). Texts are given as the
/// way to write them, so that the box follows a language switch.
/// </summary>
public interface IRaidMessageBox
{
    void SetToAttack(Func<string> text, MessageLook look);

    void SetToCashKing(Func<string> text, MessageLook look);

    /// <summary>New words and the coins they now name, for an amount the raid counts up itself.</summary>
    void UpdateBoxText(Func<string> text, long coins);

    void DeactivateButton();

    void ReactivateButton();
}
