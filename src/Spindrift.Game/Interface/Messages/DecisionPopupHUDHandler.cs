/*
 * Fills one reusable popup with ready-made strings and passes the pressed button's answer to a
 * stored callback. SetupOpen sets the words and opens the popup; AnswerButton reports and closes
 * it.
 */
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Interface.Messages;

/// <summary>A yes-or-no popup; the answer goes to the callback given, or to the one kept from before.</summary>
public sealed class DecisionPopupHUDHandler : MVCElement
{
    private Action<bool>? _answer;

    public required Popup Popup { get; init; }

    public required Label m_txTitle { get; init; }

    public required Label m_txQuestion { get; init; }

    public required Label m_txAccept { get; init; }

    public required Label m_txReject { get; init; }

    public void SetupOpen(string title, string question, string accept, string reject, Action<bool>? answerCB)
    {
        m_txTitle.Text = title;
        m_txQuestion.Text = question;
        m_txAccept.Text = accept;
        m_txReject.Text = reject;
        // The callback outlives its answer, so a later call with null reports to the same one.
        if (answerCB is not null)
            _answer = answerCB;
        Popup.Open();
    }

    public void AnswerButton(bool answer)
    {
        _answer?.Invoke(answer);
        Popup.Close();
    }

    /// <summary>
    /// Closes without an answer: the callback is not called.
    /// </summary>
    public void Close() => Popup.Close();
}
