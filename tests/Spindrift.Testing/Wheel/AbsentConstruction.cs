using Spindrift.Game.App.Navigation;

namespace Spindrift.Testing.Wheel;

/// <summary>The wheel stage's construction screen: none is built, so its panel only keeps whether it is in.</summary>
public sealed class AbsentConstruction : ISlidingPanel
{
    public bool isEnabled { get; set; }

    public void MoveObject() => isEnabled = !isEnabled;

    public void ShowHUDAndButton(bool canShow, string easeType) => isEnabled = canShow;
}
