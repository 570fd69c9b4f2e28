using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The root of the main scene's interface: references to the HUD's parts, a few button handlers, and the check of
/// the start-up tutorials. Features add their own references in partial files of their own.
/// </summary>
public partial class HUDManager : MVCElement
{
    private const int PlayingStatus = 20000;

    public List<Node> notifiableHUDList { get; } = [];

    public Node? canvas { get; set; }

    public Node? upperHudCanvas { get; set; }

    public Node? idleCanvas { get; set; }

    /// <summary>Read it afresh each time: the tutorial puts its own in place.</summary>
    public InteractionManager? interactionManager { get; set; }

    public Node? bgOverlayGameplay { get; set; }

    public Node? bgOverlayTooltip { get; set; }

    public Node? tutorialContainer { get; set; }

    public IStartupTutorials? startupTutorials { get; set; }

    /// <summary>Raised when the HUD's texts are to be refreshed: at every start of the scene.</summary>
    public event Action? HudsInitiated;

    public void MVCStart() => InitiateHUDS();

    public void InitiateHUDS() => HudsInitiated?.Invoke();

    public void BackFromAttack() => app.InGamePlayNotify(MVCNotifications.AttackIsland.BackFromAttack);

    public void NotifyHUDChange(string notification, float value) { }

    /// <summary>
    /// Outside normal play only the callback runs (and, at start-up, the queue moves on); otherwise the pet
    /// tutorial, then, when no pet can be levelled up, the missions tutorial.
    /// </summary>
    public void CheckStartupTutorials(bool isStartup, Action? checkCB)
    {
        var tutorials = startupTutorials;
        void Finish()
        {
            if (isStartup)
                tutorials?.NextStartupStep();
            checkCB?.Invoke();
        }
        if (app.gameStatus != PlayingStatus || tutorials is null)
        {
            Finish();
            return;
        }
        tutorials.CheckPetLevelUp(() =>
        {
            if (tutorials.PetCanLevelUp)
                Finish();
            else
                tutorials.CheckMissions(Finish);
        });
    }

    protected override void OnEnable() => MVCApplication.Running.mvcStart.Add(MVCStart);

    protected override void OnDisable() => MVCApplication.instance?.mvcStart.Remove(MVCStart);
}
