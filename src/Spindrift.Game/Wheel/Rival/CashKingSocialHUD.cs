using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Wheel.Rival;

/// <summary>
/// The wheel screen's card of the richest rival: portrait, short name and coins. A new king is held back until
/// the player returns from the steal that found the old one; the same king is shown again at once.
/// </summary>
public sealed class CashKingSocialHUD : Component
{
    private const float SwapDelay = 1;
    private const float PopTime = 0.32f;

    private CashKing? _nextCashKing;
    private bool _hasChanged;
    private bool _heldAway;

    public required Label nameText { get; init; }

    public required Label coinsText { get; init; }

    /// <summary>The king's picture; a tap on it offers an invite.</summary>
    public required UserPictureHUD picture { get; init; }

    public required WheelCues cues { get; init; }

    public void SetupNextCashKing(CashKing king)
    {
        if (_nextCashKing is not null)
            _hasChanged = king.Id != _nextCashKing.Id;
        _nextCashKing = king;
        if (!_hasChanged)
            ChangeInfoToNextCashKing();
    }

    public void ChangeInfoToNextCashKing()
    {
        if (_nextCashKing is not { } king)
            return;
        coinsText.ShowLocalized(() => NumberFormatter.ToFormattedString((long)king.Cash, false));
        var name = ExtensionDBData.EncodeGS(king.SocialInfo.DisplayName ?? "");
        nameText.Text = NameFormatter.SupressLastName(name).ToUpperInvariant();
        picture.ShowPlayer(king.Id, king.SocialInfo);
        if (!_heldAway)
            ShowCashKing();
    }

    /// <summary>After a steal: a changed king leaves the card and the new one arrives a second later.</summary>
    public void ChangeCashKing()
    {
        if (!_hasChanged)
            return;
        _hasChanged = false;
        cues.Sound("Play_ChangeCashKingHide");
        Node.KillTweens();
        Node.ScaleTo(new Vector3(0.01f, 0.01f, 1), PopTime).SetEase(Ease.InBack);
        Invoke(ChangeInfoToNextCashKing, SwapDelay);
    }

    /// <summary>Takes the card away; a king that arrives meanwhile is filled in but waits for the card's show.</summary>
    public void HideCashKing()
    {
        _heldAway = true;
        Node.SetActive(false);
    }

    public void ShowCashKing()
    {
        _heldAway = false;
        var shown = Node.ActiveSelf && Node.Scale.X > 0.99f;
        Node.SetActive(true);
        if (shown)
            return;
        Node.KillTweens();
        Node.Scale = new Vector3(0.7f, 0.7f, 1);
        Node.ScaleTo(Vector3.One, PopTime).SetEase(Ease.OutBack);
    }
}
