using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Collection.Room;

/// <summary>
/// The treasure room: the turtle crafts keys while the store has room and rests when it is full; the room shows the
/// time to the next key, the ready keys, the player's keys and the stored chests, and passes the player's claims
/// and chest taps to the treasures controller.
/// </summary>
public sealed class TreasuresHUDHandler : MVCElement
{
    private const float HideBehindPopup = 0.6f;
    private const float WorkingSoundAfterRest = 1.567f;
    private const float WorkingSoundAfterKey = 4.73f;
    private const float OwlAfterKey = 1.2f;

    /// <summary>The ready keys' plate floats this far above the turtle's key bone, in the room's units.</summary>
    private const float KeyTextLift = 30;

    private static readonly string[] Loops =
    [
        "Treasure_WorkingAnimation",
        "Play_Turtle_Sleeping",
        "Treasure_RestingAnimation",
        "Treasure_WorkingAnimationDelayed",
        "Treasure_WorkingAnimationDelayed2",
    ];

    public required TreasureRoomParts Parts { get; init; }

    public required TreasuresModel Model { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required MainOptionsHUDHandler Menu { get; init; }

    /// <summary>The room's tutorial has not been seen: set at each start from the player's record, cleared as it starts.</summary>
    public bool isFirstTime { get; set; }

    /// <summary>Makes the room's one-time tutorial under the given node and starts it; the tutorials plug it in.</summary>
    public Action<Node>? SetupTreasureTutorial { get; set; }

    /// <summary>Whether the room is on screen and takes the timer's ticks.</summary>
    public bool IsShown => Parts.Frame.Popup.IsOpen && Parts.Frame.Root.ActiveInHierarchy;

    /// <summary>Raised as the room closes; the controller stops a key flight still to come.</summary>
    public event Action? Closed;

    private bool StoreFull => Model.MaxKeysToClaimBase > 0 && Model.KeysAvailable >= Model.MaxKeysToClaimBase;

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    protected override void Awake()
    {
        Parts.Frame.Popup.OpenChanged += open =>
        {
            if (!open)
                OnClosed();
        };
        Parts.keyClaimButton.Clicked += ClaimKeys;
        for (var i = 0; i < Parts.chestSlotButtons.Count; i++)
        {
            var slot = i;
            Parts.chestSlotButtons[i].Clicked += () => OpenChestTreasure(slot);
        }
    }

    /// <summary>Opens the room over the screen, the turtle working or, with a full store, resting.</summary>
    public void Open(Action? onClosed = null)
    {
        Play("Play_ButtonPressGeneric");
        Parts.Frame.Popup.Open(onClosed);
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.TreasureRoom, sound.shortSnapshotTransitionTime, false);
        if (isFirstTime && SetupTreasureTutorial is { } tutorial)
        {
            isFirstTime = false;
            tutorial(Parts.Frame.Root);
        }
        UpdateAllTexts();
        Navigation.ResetLateralMenus(true);
        Menu.SetPanelsActive(false);
        Touches?.DisableGestures();
        var rig = Parts.turtleSkeleton;
        rig.Play(0, "Working", loop: true);
        if (StoreFull)
        {
            rig.Play(0, "Resting", loop: true);
            Play("Play_Turtle_Sleeping");
            Play("Treasure_RestingAnimation");
            StopLoop("Treasure_WorkingAnimation");
            StopLoop("Treasure_WorkingAnimationDelayed");
            StopLoop("Treasure_WorkingAnimationDelayed2");
            Parts.keysReadyFX.SetActive(true);
            ShowFull(true);
        }
        else
        {
            Parts.keysReadyFX.SetActive(Model.KeysAvailable > 0);
            Play("Treasure_WorkingAnimation");
        }
        rig.Advance(0);
        FollowBones();
        app.InGamePlayNotify(MVCNotifications.Treasures.startKeyCounter);
    }

    /// <summary>The close button and the back key.</summary>
    public void Close() => Parts.Frame.Popup.Close();

    private void OnClosed()
    {
        foreach (var loop in Loops)
            StopLoop(loop);
        Parts.keysReadyFX.SetActive(false);
        Parts.Frame.Root.SetActive(true);
        Menu.SetPanelsActive(true);
        Navigation.CheckPowerUp();
        Node.Scene?.FindComponent<UpperHUDHandler>(includeInactive: true)?.UpdateMainTexts();
        Touches?.EnableGestures();
        Closed?.Invoke();
    }

    /// <summary>Claims the ready keys; a full store wakes the turtle.</summary>
    public void ClaimKeys()
    {
        if (StoreFull)
        {
            Parts.keysReadyFX.SetActive(false);
            StopLoop("Treasure_Rest");
            StopLoop("Play_Turtle_Sleeping");
            Parts.turtleSkeleton.Play(0, "End_Rest", loop: false);
            Parts.turtleSkeleton.Queue(0, "Working", loop: true);
            Play("Play_Turtle_Working");
            Invoke(() => Play("Treasure_WorkingAnimation"), WorkingSoundAfterRest);
            ShowTimer();
        }
        app.InGamePlayNotify(MVCNotifications.Treasures.collectKey);
        UpdateKeyToClaimCountText();
        UpdateChestsStatus();
    }

    /// <summary>A stored chest goes to the chest popup, which pays its keys or tops them up with gems.</summary>
    public void OpenChestTreasure(int slot)
    {
        var kind = Parts.chestSlotsView[slot].ChestType;
        if (kind == Chest.Empty)
            return;
        var chest = new RegularChest(kind);
        InventoryManager.instance?.CanBuy(
            UserResourcesKey.Keys,
            Model.GetKeysPerChest(chest),
            this.addAction<bool>(_ =>
                app.InGamePlayNotify(
                    MVCNotifications.Treasures.winChestFromTreasureScreen,
                    null,
                    [new List<IChest> { chest }]
                )
            )
        );
    }

    /// <summary>The room steps back behind the chest popup; hosted here, as the popup is not active yet.</summary>
    public void HideSoon() => Invoke(() => Parts.Frame.Root.SetActive(false), HideBehindPopup);

    /// <summary>The chest popup closed over the room: it shows again with fresh texts.</summary>
    public void ShowAgain()
    {
        if (!Parts.Frame.Popup.IsOpen)
            return;
        Parts.Frame.Root.SetActive(true);
        UpdateAllTexts();
        ResetAnimationSound();
    }

    public void UpdateAllTexts()
    {
        UpdateKeyCountText();
        UpdateKeyToClaimCountText();
        UpdateKeyTimerText();
        UpdateChestsStatus();
        SetClaimable(Model.SecondsToCraftKey > 0 && Model.SecondsToKey >= Model.SecondsToCraftKey);
    }

    public void UpdateKeyCountText() =>
        ShowKeyCount((int)(InventoryManager.instance?.Resources?[UserResourcesKey.Keys] ?? 0));

    /// <summary>A key flight landed: the shown count grows by one ahead of the next full refresh.</summary>
    public void UpdateKeyCountText(int n) =>
        ShowKeyCount((int.TryParse(Parts.keyCount.Text.TrimStart('x'), out var shown) ? shown : 0) + n);

    private void ShowKeyCount(int keys) => Parts.keyCount.Text = "x" + keys;

    public void UpdateKeyToClaimCountText() =>
        Parts.keyToClaimCount.Text = Model.KeysAvailable + " / " + Model.MaxKeysToClaimBase;

    public void UpdateKeyTimerText()
    {
        if (Model.SecondsToKey >= Model.TotalSecondsLimit)
        {
            ShowFull(true);
            Parts.keyTimer.Text = "0:00:00";
            return;
        }
        ShowFull(false);
        Parts.keyTimer.Text = Duration(Model.SecondsToNextKey);
    }

    /// <summary>Hours, minutes and seconds; whole days are not shown.</summary>
    public static string Duration(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{time.Hours:D1}:{time.Minutes:D2}:{time.Seconds:D2}";
    }

    public void UpdateChestsStatus()
    {
        var keys = InventoryManager.instance?.Resources?[UserResourcesKey.Keys] ?? 0;
        for (var i = 0; i < Parts.chestSlotsView.Count; i++)
        {
            var view = Parts.chestSlotsView[i];
            if (i < Model.ChestSlots.Count)
            {
                var chest = new RegularChest(Model.ChestSlots[i]);
                view.SetupChest(chest, Model.GetKeysPerChest(chest), keys);
            }
            else
                view.EmptyChest();
            Parts.chestSlotButtons[i].Interactable = i < Model.ChestSlots.Count;
        }
    }

    public void ShowTimer() => ShowFull(false);

    private void ShowFull(bool full)
    {
        Parts.nextKeyLine.SetActive(!full);
        Parts.keysFullLine.SetActive(full);
    }

    /// <summary>The claim button takes taps and the keys glow only while a key is ready.</summary>
    public void SetClaimable(bool ready)
    {
        Parts.keyClaimButton.Interactable = ready;
        Parts.keyClaimButton.Node.SetActive(ready);
        Parts.claimWaiting.SetActive(!ready);
        Parts.keysReadyFX.SetActive(ready);
    }

    public void ShowClaimBurst(float seconds)
    {
        Parts.claimKeyFX.SetActive(true);
        Invoke(() => Parts.claimKeyFX.SetActive(false), seconds);
    }

    /// <summary>One key flies from the claim button to the key counter and adds one to it as it lands.</summary>
    public void InstantiateKey()
    {
        if (!IsShown)
            return;
        var content = Parts.Frame.Content;
        var key = Interface.Kit.Kit.Icon("FlyingKey", "key", 64).Node;
        content.Add(key);
        key.Position = Parts.keysReadyFX.Position;
        key.AddComponent(
            new KeyMovementBehaviour { Destination = Parts.keyCounter.Position, Arrived = () => UpdateKeyCountText(1) }
        );
    }

    public void PlayTurtleLastKeyDone()
    {
        Parts.turtleSkeleton.Play(0, "Last_Key_Done", loop: false);
        Parts.turtleSkeleton.Queue(0, "Resting", loop: true);
        Play("Treasure_LastKeyDoneAnimation");
    }

    public void PlayTurtleKeyDone()
    {
        StopLoop("Treasure_WorkingAnimation");
        Parts.turtleSkeleton.Play(0, "Key_Done", loop: false);
        Parts.turtleSkeleton.Queue(0, "Working", loop: true);
        Play("Treasure_KeyDoneAnimation");
        Invoke(() => Play("Treasure_WorkingAnimation"), WorkingSoundAfterKey);
        Invoke(() => Play("Play_Owl_Idle"), OwlAfterKey);
    }

    /// <summary>After the chest popup's extra card the turtle's loop starts over as the store stands.</summary>
    public void ResetAnimationSound()
    {
        foreach (var loop in Loops)
            StopLoop(loop);
        if (StoreFull)
        {
            Parts.turtleSkeleton.Play(0, "Resting", loop: true);
            Play("Treasure_RestingAnimation");
            Play("Play_Turtle_Sleeping");
        }
        else
        {
            Parts.turtleSkeleton.Play(0, "Working", loop: true);
            Play("Treasure_WorkingAnimation");
        }
    }

    /// <summary>The ready-keys plate rides the turtle's key bone, the sparks its light bone.</summary>
    private void FollowBones()
    {
        var node = Parts.turtleSkeleton.Node;
        var scale = node.Scale.X;
        if (Parts.turtleSkeleton.Bone("b_keyText") is { } text)
            Parts.groupSpineFollow.Position =
                node.Position + new Vector3(text.World.M31 * scale, text.World.M32 * scale + KeyTextLift, 0);
        if (Parts.turtleSkeleton.Bone("b_light") is { } light)
            Parts.keySparks.Position = node.Position + new Vector3(light.World.M31 * scale, light.World.M32 * scale, 0);
    }

    private static void Play(string sound) => SoundManager.instance?.PlaySoundEffect(sound);

    private static void StopLoop(string sound) => SoundManager.instance?.StopLoopingFX(sound);
}
