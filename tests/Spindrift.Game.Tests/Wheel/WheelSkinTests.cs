using System.Text.RegularExpressions;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Looks;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed partial class WheelSkinTests
{
    [Fact]
    public void An_island_dresses_the_wedges_rim_handles_hub_pointer_and_lamps_and_the_next_island_redresses_them()
    {
        using var wheel = new WheelStage(island: 2);
        var coralKeys = Dress(wheel);

        wheel.Island = 8;
        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.Island.GoToNextIsland));
        var harbour = Dress(wheel);

        Assert.Equal(
            new Looks(
                "wheel/skin-rim-pink",
                "wheel/skin-handle-pink",
                "wheel/skin-hub-lagoon",
                "wheel/skin-pointer-lagoon",
                "wheel/skin-lamp-lagoon",
                "wheel/skin-wedge-pink",
                "wheel/skin-wedge-plum"
            ),
            coralKeys
        );
        Assert.Equal(
            ("wheel/skin-rim-teak", "wheel/hub", "wheel/pointer", "wheel/skin-wedge-gold"),
            (harbour.Rim, harbour.Hub, harbour.Pointer, harbour.FirstWedge)
        );
        Assert.All(
            wheel.Parts.roulette.rouletteSlicesList,
            s => Assert.True(wheel.Host.Pictures.Exists(s.sliceData.sliceBodyImage))
        );
        Assert.All(
            new[] { coralKeys.Rim, coralKeys.Handle, coralKeys.Hub, coralKeys.Pointer, coralKeys.Lamp },
            key => Assert.True(wheel.Host.Pictures.Exists(key!), key)
        );
    }

    [Theory]
    [InlineData(12, 2)] // past the last island the skins start again from the first
    [InlineData(-3, 0)]
    public void Islands_beyond_the_folders_wear_the_skins_again_from_the_first(int island, int wears)
    {
        var folder = Path.Combine(Content.Folder, "art", "islands");

        Assert.Equal(Named(WheelSkin.ForIsland(folder, wears, Fail)), Named(WheelSkin.ForIsland(folder, island, Fail)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void A_missing_or_unreadable_skin_keeps_the_plain_wheel_and_says_so(string? file)
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(Path.Combine(temp.Path, "0-first"));
        if (file is not null)
            File.WriteAllText(Path.Combine(temp.Path, "0-first", "wheel-skin.json"), file);
        var warnings = new List<string>();

        var skin = WheelSkin.ForIsland(temp.Path, 0, warnings.Add);
        var none = WheelSkin.ForIsland(Path.Combine(temp.Path, "absent"), 0, warnings.Add);

        Assert.Equal((WheelSkin.Plain, WheelSkin.Plain), (skin, none));
        Assert.Equal(2, warnings.Count);
        Assert.Equal(
            ("wheel/rim", "wheel/hub", "wheel/lamp"),
            (WheelSkin.RimPicture(skin.rim), WheelSkin.HubPicture(skin.accent), WheelSkin.LampPicture(skin.accent))
        );
    }

    [Fact]
    public void Every_skin_picture_draws_from_shapes_of_its_own_file()
    {
        var folder = Path.Combine(Content.Folder, "art", "wheel");

        var unresolved =
            from path in Directory.GetFiles(folder, "skin-*.svg")
            let svg = File.ReadAllText(path)
            let ids = Ids().Matches(svg).Select(m => m.Groups[1].Value).ToHashSet()
            from reference in References().Matches(svg).Select(m => m.Groups[1].Value)
            where !ids.Contains(reference)
            select $"{Path.GetFileName(path)} #{reference}";

        Assert.Empty(unresolved);
    }

    private static void Fail(string warning) => Assert.Fail(warning);

    private static string Named(WheelSkin skin) => $"{skin.rim} {skin.accent} {string.Join(",", skin.face)}";

    private sealed record Looks(
        string? Rim,
        string? Handle,
        string? Hub,
        string? Pointer,
        string? Lamp,
        string FirstWedge,
        string LastWedge
    );

    private static Looks Dress(WheelStage wheel)
    {
        var looks = wheel.Parts.view.looks;
        var slices = wheel.Parts.roulette.rouletteSlicesList;
        return new Looks(
            looks.rim.PictureKey,
            looks.handles.Select(h => h.PictureKey).Distinct().Single(),
            looks.hub.PictureKey,
            looks.pointer.PictureKey,
            looks.lamps.Select(l => l.PictureKey).Distinct().Single(),
            slices[0].sliceData.sliceBodyImage,
            slices[^1].sliceData.sliceBodyImage
        );
    }

    [GeneratedRegex("\\bid=\"([^\"]+)\"")]
    private static partial Regex Ids();

    [GeneratedRegex("(?:href=\"#|url\\(#)([^\")]+)")]
    private static partial Regex References();
}
