using System.Globalization;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Services;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.Collection.Keys;

// Keys: crafted by the second up to the store's size, claimed into the wallet.
public sealed partial class TreasuresController
{
    /// <summary>Seconds between the last tick's ready key and the turtle's cue for it.</summary>
    private const float TurtleCueDelay = 0.3f;

    /// <summary>Seconds between the two key flights of a claim; a claim shows at most two, however many keys.</summary>
    private const float SecondFlightDelay = 1f;

    private const float ClaimBurstSeconds = 2f;

    private TimerRoutine? _keyCounter;
    private readonly List<Engine.Routine> _keysRoutine = [];

    /// <summary>
    /// Credits the seconds since the record's stamp. A record never stamped is stamped now: the wallet's keys and
    /// the crafted seconds are stored, and the count starts from the server's present.
    /// </summary>
    private void AddSecondsToKey(double lastTimeInteraction)
    {
        var now = app.ServerTimeMilliseconds;
        if (lastTimeInteraction == 0)
        {
            var seconds = (int)(Model.SecondsToKey % Math.Max(1, Model.SecondsToCraftKey));
            Wallet?.GetResource(UserResourcesKey.Keys, keys => UserDB.UpdateKeys((int)keys, seconds, _ => { }));
            lastTimeInteraction = now;
        }
        Model.SecondsToKey += (now - lastTimeInteraction) / 1000;
        SetKeysNotification();
    }

    /// <summary>Restarts the once-a-second key count while the store has room; a full store only shows its badge.</summary>
    public void SetupKeyTimer()
    {
        if (Model.TotalSecondsLimit - Model.SecondsToKey > 0)
        {
            if (Room.IsShown)
                Room.ShowTimer();
            _keyCounter ??= Node.AddComponent(new TimerRoutine());
            _keyCounter.StartTimer(1, Tick);
        }
        else
            CheckIfCanShowNotification();
    }

    private void Tick(float elapsed)
    {
        Model.SecondsToKey += elapsed;
        if (Room.IsShown)
        {
            Room.UpdateKeyTimerText();
            Room.UpdateKeyToClaimCountText();
            Room.SetClaimable(Model.SecondsToKey >= Model.SecondsToCraftKey);
            var whole = (int)Model.SecondsToKey;
            if (Model.TotalSecondsLimit - 1 - whole == 0)
                Invoke(Room.PlayTurtleLastKeyDone, TurtleCueDelay);
            else if ((int)(Model.TotalSecondsLimit * 0.5) - 1 - whole == 0)
                Invoke(Room.PlayTurtleKeyDone, TurtleCueDelay);
        }
        CheckIfCanShowNotification();
    }

    /// <summary>
    /// The ready keys fly to the key counter (two flights at most, the second bringing the rest) and move into the
    /// wallet.
    /// </summary>
    public void CollectKey()
    {
        var ready = Model.KeysAvailable;
        if (ready > 0)
        {
            _keysRoutine.Add(Invoke(() => Room.InstantiateKey(), 0));
            Room.ShowClaimBurst(ClaimBurstSeconds);
            Play("Play_Claim_Key");
            if (ready > 1)
                _keysRoutine.Add(
                    Invoke(
                        () =>
                        {
                            Room.InstantiateKey(ready - 1);
                            Play("Play_Claim_Key");
                        },
                        SecondFlightDelay
                    )
                );
            TransferKeysFromCollectionToWallet();
        }
        CheckIfCanShowNotification();
        SetupKeyTimer();
    }

    /// <summary>Stops a second key flight that has not started yet; the room calls it as it closes.</summary>
    public void DestroyKeysRoutines()
    {
        foreach (var routine in _keysRoutine)
            StopRoutine(routine);
        _keysRoutine.Clear();
    }

    /// <summary>
    /// The ready keys leave the store, whose partial key's seconds remain, and the server's key total grows by them:
    /// read from the server, not the copy, so that keys won meanwhile are counted once.
    /// </summary>
    private void TransferKeysFromCollectionToWallet()
    {
        var gained = Model.KeysAvailable;
        Model.SecondsToKey -= Model.SecondsToCraftKey * gained;
        Analytics.LogPlain("Claim_Key", [new AnalyticsParameter("Amount", gained)]);
        Analytics.LogEvent(
            "Resource_Earn",
            new Dictionary<string, string>
            {
                ["Resource"] = "Keys",
                ["Resource_Value"] = gained.ToString(CultureInfo.InvariantCulture),
                ["Source"] = "Collect",
            }
        );
        Wallet?.GetResource(
            UserResourcesKey.Keys,
            keys =>
            {
                var total = (int)keys + gained;
                Wallet?.UpdateLocalResource(UserResourcesKey.Keys, total, canOverride: true, updateUI: true);
                QuestEvents.EventProgress("EarnResource", "Any", "Keys", gained);
                UserDB.UpdateKeys(total, (int)Model.SecondsToKey);
            },
            cashed: false
        );
        SetKeysNotification();
    }

    /// <summary>The reminder that the store is full: scheduled for when it fills, cancelled once it is.</summary>
    private void SetKeysNotification()
    {
        if (Model.KeysAvailable >= Model.MaxKeysToClaimBase)
        {
            LocalNotificationPlugin.CancelNotification(NotificationTypes.Keys);
            return;
        }
        var seconds = (int)Model.TotalSecondsLimit - (int)Model.SecondsToKey;
        if (seconds > 0)
            LocalNotificationPlugin.SetupNotification(
                NotificationTypes.Keys,
                seconds,
                // Keys, not words: the toast writes them in the language of the moment it shows.
                "KeysTitleNotification",
                "KeysTextNotification"
            );
    }

    private static void Play(string sound) => SoundManager.instance?.PlaySoundEffect(sound);
}
