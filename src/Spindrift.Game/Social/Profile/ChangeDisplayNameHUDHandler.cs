using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Profile;

/// <summary>
/// The name editor. Blank input is refused with a notice that asks for a name; a name the server would refuse (too
/// long, control characters, quotes or backslashes) is refused here with the notice that says why, so what is
/// accepted is what the server stores.
/// </summary>
public sealed class ChangeDisplayNameHUDHandler : MVCElement
{
    private const string HintKey = "name_hint";
    private const string EmptyKey = "name_empty";
    private const string InvalidKey = "name_invalid";

    private Action<bool>? _nameChanged;

    public required Popup popup { get; init; }

    public required TextInput m_inputfield { get; init; }

    public required Node m_closeButton { get; init; }

    public required Node m_invalidName { get; init; }

    public bool m_canCancel { get; private set; }

    public bool IsOpen => popup.IsOpen;

    /// <summary>Opens the editor; without <paramref name="canCancel"/> only an accepted name closes it.</summary>
    public void Open(bool canCancel, Action<bool> nameChanged)
    {
        m_canCancel = canCancel;
        _nameChanged = nameChanged;
        m_closeButton.SetActive(canCancel);
        m_invalidName.SetActive(false);
        m_inputfield.Text = "";
        m_inputfield.Placeholder = Localization.GetText(HintKey);
        popup.Open();
        m_inputfield.Focus();
    }

    public void ChangeName()
    {
        var typed = m_inputfield.Text;
        if (typed.Trim().Length == 0)
        {
            m_inputfield.Text = "";
            ShowNotice(EmptyKey);
            m_inputfield.Focus();
            return;
        }
        UserSocial.ChangeDisplayName(
            typed,
            accepted =>
            {
                if (!accepted)
                {
                    m_inputfield.Text = "";
                    ShowNotice(InvalidKey);
                    return;
                }
                var changed = _nameChanged;
                _nameChanged = null;
                Close();
                changed?.Invoke(true);
            }
        );
    }

    private void ShowNotice(string key)
    {
        m_invalidName.GetComponent<Engine.Text.Label>()?.ShowKey(key);
        m_invalidName.SetActive(true);
    }

    public void Close() => popup.Close();
}
