using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Looks;

namespace Spindrift.Game.Islands.Construction;

/// <summary>Builds the building screen: sky and sea, the island's name on a ribbon, the island and the build button.</summary>
public static class ConstructionScreen
{
    /// <summary>The island view's shown position: the island sits a little below the middle.</summary>
    public static readonly Vector3 CenterPosition = Vector3.Zero;

    /// <summary>The finished island fills this box, between the island's ribbon and the build button.</summary>
    public static readonly RectF GroundBox = new(-360, -410, 720, 790);

    /// <summary>The protection bubble closes over the ground box's middle, tall buildings included.</summary>
    private static readonly Vector3 TimedShieldSpot = new(0, -50, 0);

    /// <summary>
    /// What the bubble is, said under the bubble's clock: the building's ribbon, which comes with it when a building
    /// reaches its top, stands above the clock.
    /// </summary>
    private static readonly Vector3 TimedShieldCaptionSpot = new(0, 100, 0);

    /// <summary>The bubble's size against its rig, to span the ground box's width.</summary>
    private const float TimedShieldScale = 1.12f;

    private const string TimedShieldRig = "timed-shield";
    private const string RibbonPicture = "ui/ribbon-island";

    /// <summary>The island's ribbon grows for a long name up to this width, clear of the screen's edges.</summary>
    private const float RibbonMaxWidth = 600;
    private const string BuildPicture = "ui/button-build-blank";
    private const string CompletePicture = "ui/ribbon-title-blank";
    private const string BackRibbonPicture = "ui/ribbon-complete-back";
    private const string AdvancePicture = "ui/button-next";

    /// <summary>The badge sits on the button's dome, in from the picture's top right corner, in its units.</summary>
    private static readonly Vector3 BuildBadgeInset = new(-70, -30, 0);

    public static ConstructionHUDHandler Build(IslandsModel model, BuildPopUpHandler popup)
    {
        var root = new Node("Construction").With(new Canvas { SortOrder = 10, OverrideSorting = true });
        var backdrop = IslandBackdrop.Build();
        var view = new Node("IslandView") { Position = CenterPosition };
        var shield = new Node("TimedShield") { Position = TimedShieldSpot, Scale = new Vector3(TimedShieldScale) }.With(
            new Rig(TimedShieldRig)
        );
        shield.SetActive(false);
        view.Add(model.PlayerIsland.Node, shield);
        var title = Widgets.Picture("IslandRibbon", RibbonPicture, 0, 470, 0.9f);
        var titleText = Widgets
            .Lettering("IslandName", "", 40, Palette.Coral.Outline, 330, 56)
            .Keyed(IslandTexts.IslandName(0));
        title.Add(titleText);
        LetteringFace.Letter(RibbonPicture, titleText);
        title.AddComponent(
            new RibbonFit
            {
                Label = titleText.GetComponent<Engine.Text.Label>()!,
                FaceShare = LetteringFace.Of(RibbonPicture)!.Value.Width,
                Width = title.SizeDelta.X,
                MaxWidth = RibbonMaxWidth,
            }
        );
        var button = Widgets.PictureButton("BuildButton", BuildPicture, 0, -560, 0.78f);
        var buttonText = Widgets
            .Lettering("BuildText", Widgets.Say(IslandTexts.BuildButton), 52, Palette.Leaf.Outline, 220, 70)
            .Keyed(IslandTexts.BuildButton);
        var badge = Kit.Badge("BuildBadge");
        badge.Node.AnchorMin = badge.Node.AnchorMax = Vector2.One;
        badge.Node.Position = BuildBadgeInset;
        button.Add(buttonText, badge.Node);
        LetteringFace.Letter(BuildPicture, buttonText);
        var ribbon = Widgets.Picture("CompleteRibbon", CompletePicture, 0, 330, 1f);
        var ribbonText = Widgets
            .Lettering("CompleteText", "", 34, Palette.Coral.Outline, 330, 50)
            .Keyed(IslandTexts.BuildingComplete);
        ribbon.Add(ribbonText);
        LetteringFace.Letter(CompletePicture, ribbonText);
        ribbon.SetActive(false);
        var backRibbon = Widgets.Picture("CompleteRibbonBack", BackRibbonPicture, 0, 330, 1f);
        backRibbon.SetActive(false);
        var advance = Widgets.PictureButton("AdvanceButton", AdvancePicture, 0, -560, 1.5f);
        advance.SetActive(false);
        var shieldCaption = Widgets.Lettering("TimedShieldCaption", "", 38, Palette.Blue.Outline, 640, 60);
        shieldCaption.Position = TimedShieldCaptionSpot;
        shieldCaption.AddComponent(new ProtectionCaption { Label = shieldCaption.GetComponent<Engine.Text.Label>()! });
        shieldCaption.SetActive(false);
        var welcome = Widgets.Lettering("Welcome", "", 44, Palette.Blue.Outline, 640, 70);
        welcome.Position = new Vector3(0, 360, 0);
        welcome.SetActive(false);
        root.Add(
            backdrop,
            backRibbon,
            view,
            IslandBackdrop.Foreground(),
            title,
            button,
            advance,
            ribbon,
            welcome,
            shieldCaption
        );
        // Over the island and its ribbons, under the build popup.
        var effects = EffectStage.Build(
            root,
            "ConstructionEffects",
            EffectCatalogue.Construction,
            new Dictionary<string, Node>
            {
                ["BuildingComplete"] = ribbon,
                ["IslandComplete"] = view,
                ["Fireworks"] = view,
                ["Attacked"] = view,
            }
        );
        root.Add(popup.Node);
        root.Stretch();
        return root.With(
                new ConstructionHUDHandler
                {
                    Model = model,
                    Holder = new IslandHolder
                    {
                        View = view,
                        Center = CenterPosition,
                        GroundBox = GroundBox,
                    },
                    BuildButton = button.GetComponent<Button>()!,
                    BuildBadge = badge,
                    BuildPopUp = popup,
                    IslandTitle = titleText.GetComponent<Engine.Text.Label>()!,
                    Ribbon = ribbon,
                    RibbonText = ribbonText.GetComponent<Engine.Text.Label>()!,
                    WelcomeText = welcome.GetComponent<Engine.Text.Label>()!,
                    AdvanceButton = advance,
                    BackRibbon = backRibbon,
                    TimedShield = shield.GetComponent<Rig>()!,
                    TimedShieldCaption = shieldCaption.GetComponent<Engine.Text.Label>()!,
                    Effects = effects,
                }
            )
            .GetComponent<ConstructionHUDHandler>()!;
    }
}
