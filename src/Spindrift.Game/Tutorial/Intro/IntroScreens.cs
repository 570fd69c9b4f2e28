using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social.Profile;

namespace Spindrift.Game.Tutorial.Intro;

/// <summary>Builds the intro story: a page per picture and line, and the button that turns them.</summary>
internal static class IntroScreens
{
    /// <summary>Over the game and the tutorial's layer; the loading overlay (1000) goes above it as it fades.</summary>
    public const int SortOrder = 800;

    /// <summary>Where the pictures' centres stand above the screen's middle.</summary>
    private const float ArtHeight = 140;

    /// <summary>The pages: the picture of each, its scale (each fills about the same space) and its line's key.</summary>
    private static readonly (string Picture, float Scale, string Key)[] Story =
    [
        ("ads/house-ad-island", 0.62f, "intro_page_1"),
        ("tutorial/sage", 1.9f, "intro_page_2"),
        ("wheel/prize-wheel", 0.62f, "intro_page_3"),
        ("scene/cannon", 2.3f, "intro_page_4"),
    ];

    public static MVCIntroScene Build(Node hud, ChangeDisplayNameHUDHandler? nameEditor)
    {
        var root = new Node("IntroScene").With(new Canvas { OverrideSorting = true, SortOrder = SortOrder });
        hud.Add(root);
        root.Stretch();
        var sky = Kit.Picture("IntroSky", "scene/sky").Node;
        root.Add(sky);
        sky.Stretch();
        sky.GetComponent<Image>()!.HitTarget = true;
        var pages = Story.Select((page, i) => Page(root, i, page.Picture, page.Scale, page.Key)).ToList();
        var next = Kit.Button("IntroNext", ButtonColour.Green, "intro_next", wide: true);
        root.Add(next.Node);
        Layout.Anchor(next.Node, Edge.Bottom, 90);
        var navigation = root.AddComponent(
            new IntroNavigation
            {
                Pages = pages,
                OnLastPage = last => next.Text?.ShowKey(last ? "intro_start" : "intro_next"),
            }
        );
        next.OnClick(navigation.NextPage);
        return root.AddComponent(new MVCIntroScene { m_introNavigation = navigation, nameEditor = nameEditor });
    }

    private static Node Page(Node root, int index, string picture, float scale, string key)
    {
        var page = new Node("IntroPage" + (index + 1)).With(new CanvasGroup());
        root.Add(page);
        page.Stretch();
        var art = Kit.Picture("IntroPicture" + (index + 1), picture, scale).Node;
        page.Add(art);
        // Centred on its rectangle, not on its own origin (the owl's and the cannon's stand at their feet).
        art.Pivot = new Vector2(0.5f, 0.5f);
        art.Position = new Vector3(0, ArtHeight, 0);
        var card = Kit.Card("IntroCard" + (index + 1), 640, 230).Node;
        page.Add(card);
        Layout.Anchor(card, Edge.Bottom, 220);
        var line = Kit.Label("IntroText" + (index + 1), TextPreset.Body.Sized(30).Wrapping(), key);
        card.Add(line.Node);
        line.Node.SizeDelta = new Vector2(580, 190);
        page.SetActive(index == 0);
        return page;
    }
}
