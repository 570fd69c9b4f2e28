using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Testing.Soak;

public sealed partial class SoakRun
{
    /// <summary>Game time after which a planted fault goes in, once the main scene is up.</summary>
    private static readonly TimeSpan PlantAfter = TimeSpan.FromSeconds(40);

    private const int OverEverything = 30_000;

    private bool _planted;

    private void PlantIfDue()
    {
        if (_options.Plant != SoakPlant.DeadEnd || _planted || Now < PlantAfter || !_game.InMainScene)
            return;
        _planted = true;
        _game.Host.Enter(() =>
        {
            var screen = new Node("PlantedDeadEnd").With(new Canvas { SortOrder = OverEverything });
            var veil = new Node("PlantedVeil").With(new Image { Color = new Color(10, 20, 60, 200) });
            screen.Add(veil);
            veil.Stretch();
            _game.Host.Scenes.Persistent.Add(screen);
        });
    }
}
