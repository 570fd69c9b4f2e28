/*
 * Writes a count to a label and its shadow; ShowMultiplierCounter sets it and shows the badge, and
 * ReduceValue counts down from there.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Widgets;

/// <summary>The badge that counts the multiplied attacks still to come, written with a small "x".</summary>
public sealed class MultipleActionsIndicator : Component
{
    public const string Times = "<size=-8>x</size>";

    private int _count;

    public required Label m_amount { get; init; }

    public required Label m_amountShadow { get; init; }

    public int Count => _count;

    public void ShowMultiplierCounter(int amount)
    {
        Node.SetActive(true);
        Write(amount);
    }

    /// <summary>
    /// From 3 this writes 2; reaching zero does not hide the badge, which takes a call to HideIcon.
    /// </summary>
    public void ReduceValue() => Write(_count - 1);

    public void HideIcon() => Node.SetActive(false);

    private void Write(int count)
    {
        _count = count;
        var text = count.ToString(CultureInfo.InvariantCulture) + Times;
        // Both labels take the same string, so the shadow matches.
        m_amount.Text = text;
        m_amountShadow.Text = text;
    }
}
