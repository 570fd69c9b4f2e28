using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Social;
using Spindrift.Game.Social.Profile;

namespace Spindrift.Game.Tutorial.Intro;

/// <summary>
/// The intro story a newcomer sees before the first game screen. It lies over the main scene, which stays the
/// current scene, so the bus, the models and the HUD stay the main scene's. When the story ends it hands back:
/// the main HUD is made ready, the name is asked unless a social sign-in brought one, and the tutorial begins.
/// </summary>
public sealed class MVCIntroScene : MVCElement
{
    private const string IdleMusic = "Music_Idle";

    public required IntroNavigation m_introNavigation { get; init; }

    /// <summary>The name editor of the profile; null where the friends are not plugged in, and the name is kept.</summary>
    public required ChangeDisplayNameHUDHandler? nameEditor { get; init; }

    public bool cinematicEnded { get; private set; }

    private Action? _nameChanged;

    public bool IsShown => Node.ActiveSelf;

    protected override void Awake() => Node.SetActive(false);

    /// <summary>Shows the story and waits for its end; <paramref name="nameChanged"/> runs once the name is set.</summary>
    public void StartScene(Action nameChanged)
    {
        _nameChanged = nameChanged;
        cinematicEnded = false;
        Node.SetActive(true);
        m_introNavigation.StartIntro(() => cinematicEnded = true);
        StartRoutine(WaitForIntro());
    }

    private IEnumerable<Wait> WaitForIntro()
    {
        while (!cinematicEnded)
            yield return Wait.Frame;
        SoundManager.Running.CrossFadeMusics(IdleMusic, randomizeStart: true);
        if (SocialManager.instance is not { } social)
        {
            HandBack(socialLogin: false);
            yield break;
        }
        social.CheckSocialConnections((facebook, google) => HandBack(facebook || google));
    }

    private void HandBack(bool socialLogin)
    {
        (app.curScene as MVCMainScene)?.SetupAfterIntro();
        var nameChanged = _nameChanged;
        _nameChanged = null;
        Node.SetActive(false);
        if (socialLogin || nameEditor is null)
            nameChanged?.Invoke();
        else
            nameEditor.Open(canCancel: false, _ => nameChanged?.Invoke());
    }
}
