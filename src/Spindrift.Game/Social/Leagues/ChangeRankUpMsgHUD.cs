/*
 * Builds the rank banner and plays its change of places. Build lays out the card, adds this
 * component with its labels and calls Setup, which writes both places and decides the direction.
 * Start then waits ShowAfter seconds before it runs Play, which slides the two labels frame by
 * frame. Play reads the MovedUp that Setup left behind, so Setup has to run before the delay ends.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The rank banner's view: the crown, "you moved up" or "down", and the places from 1. Two seconds in, the old
/// place slides away and the new one drops in, green upwards and coral downwards.
/// </summary>
public sealed class ChangeRankUpMsgHUD : MVCElement
{
    public const float ShowAfter = 2;
    private const float SlideSeconds = 0.35f;
    private const float Slide = 40;

    public required Image m_crown { get; init; }
    public required Label m_message { get; init; }
    public required Label m_rankText { get; init; }
    public required Label m_PreviousRankText { get; init; }

    /// <summary>"ShowUp" or "ShowDown" once the change has played; empty before.</summary>
    public string Played { get; private set; } = "";

    public bool MovedUp { get; private set; }

    public static Node Build(int division, int rank, int previousRank)
    {
        // The card starts with an empty text because Setup writes the message by key once the
        // direction is known.
        var card = MessageScreens.BannerCard(() => "");
        var text = card.FindDeep("BannerText")!;
        // Insets of 130 on both sides keep the message clear of the crown at -255 and the places
        // at 255.
        text.Stretch(130, 10, 130, 10);
        var crown = new Image(LeagueLook.Crown(division)) { HitTarget = false };
        var crownNode = new Node("RankCrown") { SizeDelta = new Vector2(88, 76) }.With(crown);
        card.Add(crownNode);
        crownNode.Position = new Vector3(-255, 0, 0);
        // The mask is 90 high and clips the sliding labels. A label 60 high, shifted by 80 from
        // the centre, spans 50 to 110 and so lies wholly beyond the mask's edge at 45.
        var place = new Node("RankPlace") { SizeDelta = new Vector2(100, 90) }.With(new Mask());
        card.Add(place);
        place.Position = new Vector3(255, 0, 0);
        var now = Kit.Text("RankNow", TextPreset.Title.Sized(40), "");
        var before = Kit.Text("RankBefore", TextPreset.Title.Sized(40), "");
        now.Node.SizeDelta = before.Node.SizeDelta = new Vector2(100, 60);
        place.Add(now.Node, before.Node);
        var hud = card.AddComponent(
            new ChangeRankUpMsgHUD
            {
                m_crown = crown,
                m_message = text.GetComponent<Label>()!,
                m_rankText = now.Text,
                m_PreviousRankText = before.Text,
            }
        );
        hud.Setup(division, rank, previousRank);
        return card;
    }

    /// <summary>
    /// Ranks come in from 0 and are shown from 1: rank 2 after previous rank 4 shows 3 and 5, and
    /// counts as a move up.
    /// </summary>
    public void Setup(int division, int rank, int previousRank)
    {
        m_crown.PictureKey = LeagueLook.Crown(division);
        m_rankText.Text = (rank + 1).ToString(Localization.WritingCulture);
        m_PreviousRankText.Text = (previousRank + 1).ToString(Localization.WritingCulture);
        // Equal places count as a move down.
        MovedUp = rank < previousRank;
        m_message.ShowKey(MovedUp ? "message_upper_rankUp" : "message_upper_rankDown");
        // Only the old place is visible until Play switches the new one on.
        m_rankText.Node.SetActive(false);
    }

    /// <summary>The change plays once the banner is on the bar.</summary>
    protected override void Start() => Invoke(() => StartRoutine(Play()), ShowAfter);

    private IEnumerable<Wait> Play()
    {
        Played = MovedUp ? "ShowUp" : "ShowDown";
        m_rankText.Look = MovedUp
            ? Lettering.Look(Palette.Leaf.Outline, Palette.Leaf.Highlight)
            : Lettering.Look(Palette.Coral.Outline, Color.White);
        m_rankText.Node.SetActive(true);
        var direction = MovedUp ? 1 : -1;
        // Each frame adds its share of 0.35 s, about 21 steps at 60 frames per second. The loop
        // ends once t reaches 1, without drawing that last position.
        for (var t = 0f; t < 1; t += Host.Clock.Delta / SlideSeconds)
        {
            // Moving up, the old place goes from 0 towards 80 while the new one comes from -80
            // towards 0; moving down mirrors both signs.
            m_PreviousRankText.Node.Position = new Vector3(0, direction * Slide * 2 * t, 0);
            m_rankText.Node.Position = new Vector3(0, -direction * Slide * 2 * (1 - t), 0);
            yield return Wait.Frame;
        }
        // Sets the exact end state, which the loop stops short of.
        m_PreviousRankText.Node.SetActive(false);
        m_rankText.Node.Position = Vector3.Zero;
    }
}
