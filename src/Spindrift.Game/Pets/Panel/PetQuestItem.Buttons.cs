using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Pets.Missions;
using Spindrift.Game.Videos;

namespace Spindrift.Game.Pets.Panel;

// The item's buttons: the claim, and the skips by video and by gems.
public sealed partial class PetQuestItem
{
    /// <summary>
    /// The buttons for the slot's state: none outside default play or on a locked slot; the claim on a completed
    /// mission; on a running mission or a cooldown, the gem skip, and the video skip while videos remain and one
    /// is ready.
    /// </summary>
    public void SetupButton(QuestStates state)
    {
        buttonQuestState = state;
        var playing = app.gameStatus == (int)GameStatus.GAMEPLAY_DEFAULT;
        Parts.m_buttonGems.Node.SetActive(playing && state is QuestStates.Progress or QuestStates.Empty);
        if (!playing || state == QuestStates.Locked)
        {
            Parts.m_pnlRight.SetActive(false);
            return;
        }
        if (state == QuestStates.Completed)
        {
            Parts.m_pnlRight.SetActive(true);
            Parts.m_title.ShowKey("m_title_completed");
            ShowClaimButton();
            return;
        }
        Parts.m_pnlRight.SetActive(false);
        AdsPlugin.LoadRewardAd(ready =>
        {
            if (Node.IsDestroyed || buttonQuestState != state)
                return;
            if (ready && Manager is { VideoSkipsLeft: > 0 })
            {
                Parts.m_pnlRight.SetActive(true);
                ShowSkipButton();
                SetSkipButtonInteractable(true);
            }
        });
    }

    public void DisableButtons()
    {
        Parts.m_buttonClaim.Button.Interactable = false;
        Parts.m_buttonSkip.Button.Interactable = false;
        Parts.m_buttonGems.Button.Interactable = false;
    }

    public void ShowSkipButton()
    {
        Parts.m_buttonSkip.Node.SetActive(true);
        Parts.m_buttonClaim.Node.SetActive(false);
    }

    public void SetSkipButtonInteractable(bool on) => Parts.m_buttonSkip.Button.Interactable = on;

    public void ShowClaimButton()
    {
        Parts.m_buttonClaim.Node.SetActive(true);
        Parts.m_buttonClaim.Button.Interactable = true;
        Parts.m_buttonSkip.Node.SetActive(false);
    }

    /// <summary>The video skip: a watched video draws a new mission, stored as skipped by video.</summary>
    public void VideoSkipQuest()
    {
        Manager?.DisableAllSkips();
        AdsPlugin.VideoReward(
            () =>
            {
                if (Node.IsDestroyed)
                    return;
                Manager?.LogMission(m_petType, "Skipped_Video");
                GetNewQuest(true);
            },
            VideoFailed
        );
    }

    /// <summary>A video that did not pay leaves the mission; one not watched, or none ready, hides the item's buttons.</summary>
    public void VideoFailed(int code)
    {
        if (Node.IsDestroyed)
            return;
        Manager?.SetupAllButtons();
        if (code is AdsPlugin.NotRewarded or AdsPlugin.NoVideo)
            Parts.m_pnlRight.SetActive(false);
    }

    /// <summary>The gem skip: 10 gems for a new mission, or the gems offer when they are short.</summary>
    public void PurchaseNewQuest()
    {
        if (Manager is not { } manager)
            return;
        manager.Wallet.CanBuy(
            UserResourcesKey.Gems,
            SkipPrice,
            can =>
            {
                if (Node.IsDestroyed)
                    return;
                if (!can)
                {
                    manager.OpenOutOfGems?.Invoke(null);
                    return;
                }
                Parts.m_buttonGems.Button.Interactable = false;
                manager.Wallet.RemoveResource(
                    UserResourcesKey.Gems,
                    SkipPrice,
                    _ =>
                    {
                        if (Node.IsDestroyed)
                            return;
                        Parts.m_buttonGems.Button.Interactable = true;
                        manager.TopBar?.UpdateMainTexts();
                        manager.LogMission(m_petType, "Skipped_Gems");
                        GetNewQuest(false);
                    },
                    updateUI: true
                );
            }
        );
    }

    /// <summary>
    /// The claim: the slot is emptied on the server, and only then is the free pet chest of the pet's chest level
    /// opened and the item refilled with the cooldown.
    /// </summary>
    public void ClaimChest()
    {
        if (Manager is not { } manager || Quests.Model.Of(m_petType) is not { QuestState: QuestStates.Completed })
            return;
        DisableButtons();
        manager.Navigation.ResetLateralMenus(false);
        ShowHideQuest(false, ObjectiveType.empty);
        var pet = m_petType;
        Quests.ClaimQuest(
            pet,
            () =>
            {
                if (Node.IsDestroyed)
                    return;
                manager.LogMission(pet, "Claim");
                var level = PetController.instance?.GetPetChestLevel(pet) ?? 0;
                FillQuestData(pet, true, false, null);
                if (manager.Collection is { } chests)
                {
                    chests.Model.PetTypeOverride = pet;
                    chests.ChestPopup.ActivatePopupPet(
                        new PetChest(pet, level),
                        () =>
                        {
                            chests.Model.PetTypeOverride = null;
                            Quests.CheckQuestStatus(false);
                        }
                    );
                }
            }
        );
    }
}
