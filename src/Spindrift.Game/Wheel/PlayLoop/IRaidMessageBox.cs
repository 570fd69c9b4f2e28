namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The lower message box as a raid uses it: the result text, counted up when the bet multiplies it, and the
/// confirm button that ends the raid ("check.attack.process" or "check.steal.process").
/// </summary>
public interface IRaidMessageBox
{
    void SetToAttack(string text);

    void SetToCashKing(string text);

    void UpdateBoxText(string text);

    void DeactivateButton();

    void ReactivateButton();
}
