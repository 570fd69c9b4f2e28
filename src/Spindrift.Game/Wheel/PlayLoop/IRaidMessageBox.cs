namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The lower message box as a raid uses it: the result text, counted up when the bet multiplies it, and the
/// confirm button that ends the raid ("check.attack.process" or "check.steal.process"). Texts are given as the way
/// to write them, so that the box follows a language switch.
/// </summary>
public interface IRaidMessageBox
{
    void SetToAttack(Func<string> text);

    void SetToCashKing(Func<string> text);

    void UpdateBoxText(Func<string> text);

    void DeactivateButton();

    void ReactivateButton();
}
