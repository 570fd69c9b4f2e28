using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Testing.Wheel;

/// <summary>
/// The wheel stage's raids: a raid result ends the raid at once with nothing won, and hands the screen back to the
/// wheel as a finished raid does.
/// </summary>
public sealed class RaidSequences : InGamePlayNotifiable
{
    private const float SettleSeconds = 1;

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        var back = action switch
        {
            MVCNotifications.Roulette.AttackResult => MVCNotifications.AttackIsland.BackFromAttack,
            MVCNotifications.Roulette.StealResult => MVCNotifications.StealIsland.BackFromSteal,
            _ => null,
        };
        if (back is null)
            return;
        Invoke(
            () =>
            {
                app.gameStatus = BetRules.DefaultPlay;
                app.InGamePlayNotify(back);
            },
            SettleSeconds
        );
    }
}
