/*
 * Shows a pet chest's growth in cards as a row of marks and a number. Setup reads the previous,
 * current and top card totals from the loot rows and lays out the marks; OnEnable then dims those
 * not yet earned and schedules the new ones and the new count. Setup must therefore run before the
 * page is enabled. OnDisable destroys the marks, so another showing needs another Setup.
 */
using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Unlocks;

namespace Spindrift.Game.Collection.Unlocks;

/// <summary>
/// The page of a pet chest that reached a new level: the chest, one mark per card of its top level, and the card
/// count, which grows from the previous level's to the new level's while the new marks appear.
/// </summary>
public sealed class PetChestUnlockedContent : FeatureUnlockedPopupContent
{
    public const string TitleKey = "unlocked_title_petChest";
    public const string TextKey = "unlocked_desc_petChest";

    /// <summary>Seconds from the page's showing to the new count.</summary>
    public const float CountSeconds = 5.85f;

    private const float MarkPitch = 56;
    private const float MarkSeconds = 0.3f;
    private const float MarkStagger = 0.25f;

    private static readonly Color DimMark = new(255, 255, 255, 90);

    private readonly List<Node> m_cards = [];

    public required Node m_cardsParent { get; init; }

    public required ChestRigs m_chestSpine { get; init; }

    public required Label m_textMeshCardNumbers { get; init; }

    /// <summary>Makes one card mark, hidden by its caller until the page lays them out.</summary>
    public required Func<Node> CardTemplate { get; init; }

    public required ChestLoot Loot { get; init; }

    public float m_prevCards { get; private set; }

    public float m_curCards { get; private set; }

    public float m_maxCards { get; private set; }

    public IReadOnlyList<Node> Cards => m_cards;

    public void Setup(PetChest petChest)
    {
        m_title.ShowKey(TitleKey);
        m_text.ShowKey(TextKey);
        m_chestSpine.SetChestSkin(petChest, null);
        var rows = Loot.Rows(petChest.ChestType);
        // Without rows a new page keeps its totals at 0, so it shows the number 0 and no marks.
        if (rows.Count > 0)
        {
            var level = petChest.Level;
            // The level is an index into the rows, held to the last one. With five rows, level 0
            // goes from 0 to row 0, level 3 from row 2 to row 3, and level 7 uses row 4 twice, so
            // no mark appears.
            m_prevCards = level > 0 ? rows[Math.Min(level - 1, rows.Count - 1)].TotalCards : 0;
            m_curCards = rows[Math.Min(level, rows.Count - 1)].TotalCards;
            m_maxCards = rows[^1].TotalCards;
        }
        ShowCount(m_prevCards);
        var marks = (int)MathF.Ceiling(m_maxCards);
        for (var i = 0; i < marks; i++)
        {
            var mark = CardTemplate();
            m_cardsParent.Add(mark);
            // Centres the row on its parent: four marks stand at -84, -28, 28 and 84.
            mark.Position = new Vector3((i - (marks - 1) / 2f) * MarkPitch, 0, 0);
            mark.SetActive(true);
            m_cards.Add(mark);
        }
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < m_cards.Count; i++)
        {
            var mark = m_cards[i];
            // With totals of 3, 5 and 8, marks 0 to 2 stay bright, marks 3 and 4 appear after 1
            // and 1.25 seconds, and marks 5 to 7 stay dim.
            if (i < m_prevCards)
                continue;
            Dim(mark, true);
            if (i < m_curCards)
                Invoke(() => Appear(mark), MarkStagger * (i + 1));
        }
        Invoke(() => ShowCount(m_curCards), CountSeconds);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        for (var i = m_cards.Count - 1; i >= 0; i--)
            m_cards[i].Destroy();
        // Emptied so that a later Setup does not add its marks behind destroyed ones.
        m_cards.Clear();
    }

    private static void Appear(Node mark)
    {
        Dim(mark, false);
        mark.Scale = new Vector3(0.4f);
        // OutBack overshoots full size briefly before settling on it.
        mark.ScaleTo(Vector3.One, MarkSeconds).SetEase(Ease.OutBack);
    }

    private static void Dim(Node mark, bool dim)
    {
        if (mark.GetComponent<Engine.Ui.Image>() is { } image)
        {
            image.Grey = dim;
            image.Color = dim ? DimMark : Color.White;
        }
    }

    /// <summary>
    /// The "0" format rounds to a whole number, so 4.6 reads as 5.
    /// </summary>
    private void ShowCount(float cards) =>
        m_textMeshCardNumbers.ShowLocalized(() => cards.ToString("0", CultureInfo.InvariantCulture));
}
