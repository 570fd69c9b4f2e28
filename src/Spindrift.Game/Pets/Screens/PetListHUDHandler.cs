using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Pets.Screens;

/// <summary>
/// The pet list, opened from the side menu: it asks the server for the pets, then shows a card per pet. Closing
/// it moves the start-up queue on, for the level-up tutorial that may have opened it.
/// </summary>
public sealed class PetListHUDHandler : MVCElement
{
    public required PopupParts Frame { get; init; }

    public required Node m_pnlContent { get; init; }

    public required Node m_pnlLoading { get; init; }

    public required IReadOnlyList<PetListItem> m_petList { get; init; }

    public required ScreenNavigationHandler Navigation { get; init; }

    public required MainOptionsHUDHandler Menu { get; init; }

    /// <summary>The room the cards open.</summary>
    public PetHUDHandler? Room { get; set; }

    /// <summary>Run once after the next load.</summary>
    public Action? OnLoad { get; set; }

    public bool IsOpen => Frame.Popup.IsOpen;

    protected override void Awake()
    {
        foreach (var item in m_petList)
            item.List = this;
        Frame.Popup.OpenChanged += open =>
        {
            if (!open)
                OnClosed();
        };
    }

    public void Open(Action? onLoad, Action? onClosed = null)
    {
        if (onLoad is not null)
            OnLoad = onLoad;
        Frame.Popup.Open(onClosed);
        ShowLoading();
        Navigation.ResetLateralMenus(true);
        Menu.SetPanelsActive(false);
        app.hudManager?.interactionManager?.DisableGestures();
        UserDB.GetPets(
            pets =>
            {
                if (!Node.IsDestroyed && IsOpen)
                    UpdatePets(pets, ShowContent);
            },
            null
        );
    }

    /// <summary>Fills the cards from <paramref name="pets"/>; <paramref name="updateCB"/> once every card is set.</summary>
    public void UpdatePets(IReadOnlyList<Pet> pets, Action? updateCB)
    {
        var done = 0;
        var count = Math.Min(pets.Count, m_petList.Count);
        if (count == 0)
        {
            updateCB?.Invoke();
            return;
        }
        for (var k = 0; k < count; k++)
            m_petList[k]
                .SetupPet(
                    pets[k],
                    () =>
                    {
                        if (++done == count)
                            updateCB?.Invoke();
                    }
                );
    }

    public void UpdateBadge()
    {
        foreach (var item in m_petList)
            item.CheckBadge();
    }

    public void ShowLoading()
    {
        m_pnlLoading.SetActive(true);
        m_pnlContent.SetActive(false);
    }

    public void ShowContent()
    {
        m_pnlLoading.SetActive(false);
        m_pnlContent.SetActive(true);
        var once = OnLoad;
        OnLoad = null;
        once?.Invoke();
    }

    /// <summary>The room of <paramref name="pet"/> over the list.</summary>
    public void OpenRoom(Pet pet) => Room?.OpenPanel(pet);

    public void Close() => Frame.Popup.Close();

    private void OnClosed()
    {
        Menu.SetPanelsActive(true);
        Navigation.CheckPowerUp();
        app.hudManager?.interactionManager?.EnableGestures();
        if (app.NeedStartup())
            app.NextStartupStep();
    }
}
