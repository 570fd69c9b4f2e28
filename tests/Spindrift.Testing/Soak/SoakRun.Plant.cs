/*
 * Puts one chosen fault into the running game, giving the soak's own checks something to find.
 * PlantIfDue waits for played time and the wheel, then enters the host with the chosen planter.
 * The _planted flag limits this to once per game, until Restart clears it.
 */
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Social.News;

namespace Spindrift.Testing.Soak;

public sealed partial class SoakRun
{
    /// <summary>Game time after which a planted fault goes in, at the wheel.</summary>
    private static readonly TimeSpan PlantAfter = TimeSpan.FromSeconds(40);

    private const int OverEverything = 30_000;

    private bool _planted;

    private void PlantIfDue()
    {
        // Now leaves out skipped time, so a four-day season's end brings the fault no nearer.
        if (_options.Plant == SoakPlant.None || _planted || Now < PlantAfter || !AtWheel())
            return;
        _planted = true;
        Note($"planted {_options.Plant}");
        _game.Host.Enter(
            _options.Plant switch
            {
                SoakPlant.DeadEnd => PlantDeadEnd,
                SoakPlant.NewsDeadEnd => PlantNewsDeadEnd,
                _ => PlantStalledStartup,
            }
        );
    }

    private void PlantDeadEnd()
    {
        var screen = new Node("PlantedDeadEnd").With(new Canvas { SortOrder = OverEverything });
        var veil = new Node("PlantedVeil").With(new Image { Color = new Color(10, 20, 60, 200) });
        screen.Add(veil);
        veil.Stretch();
        _game.Host.Scenes.Persistent.Add(screen);
    }

    private void PlantNewsDeadEnd()
    {
        if (MainComponent<NewsfeedList>() is not { } news)
            return;
        news.Open();
        // Without this button, and with the back key held, the usual ways out are gone.
        news.Node.FindDeep("Close")?.SetActive(false);
        new HeldBackKey(_game.Host).Hold();
    }

    private void PlantStalledStartup()
    {
        if (MVCApplication.instance is not { } app)
            return;
        // An empty step never moves the queue on, so LeftOver can report it at rest.
        app.startupQueue.Add(() => { });
        app.StartStartupQueue();
    }
}
