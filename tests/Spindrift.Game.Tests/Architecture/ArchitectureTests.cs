/*
 * Guards the layering of the solution in three ways: by the references written in the project
 * files, by the assemblies the built libraries refer to, and by the static fields of the game's
 * types. The first reads XML from the source tree, so it needs the repository around the test's
 * output folder; the other two load the assemblies by name and use reflection.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Spindrift.Game.Tests.Architecture;

public sealed class ArchitectureTests
{
    // References run one way: program → Game → Platform → Engine, Protocol; program → Server → Protocol.
    public static TheoryData<string, string[]> Allowed =>
        new()
        {
            { "Spindrift", ["Spindrift.Game", "Spindrift.Server"] },
            { "Spindrift.Game", ["Spindrift.Platform", "Spindrift.Engine", "Spindrift.Protocol"] },
            { "Spindrift.Platform", ["Spindrift.Engine", "Spindrift.Protocol"] },
            { "Spindrift.Engine", [] },
            { "Spindrift.Protocol", [] },
            { "Spindrift.Server", ["Spindrift.Protocol"] },
        };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void Projects_reference_only_what_the_layering_allows(string project, string[] allowed)
    {
        var file = Path.Combine(RepositoryRoot(), "src", project, project + ".csproj");
        var references = XDocument
            .Load(file)
            .Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value))
            .ToArray();
        // Only extra references fail; an allowed one that is not used passes. An empty list, as
        // for Spindrift.Engine, therefore means no project reference at all.
        Assert.All(references, r => Assert.Contains(r, allowed));
    }

    [Theory]
    [InlineData("Spindrift.Game", new[] { "SDL", "SkiaSharp", "Microsoft.AspNetCore.SignalR", "Spindrift.Server" })]
    [InlineData("Spindrift.Engine", new[] { "Spindrift.Game", "Spindrift.Platform", "SDL" })]
    [InlineData("Spindrift.Server", new[] { "Spindrift.Game", "Spindrift.Engine" })]
    public void Libraries_do_not_reach_what_they_must_not_know(string assembly, string[] forbidden)
    {
        // This sees packages as well as projects, which is how a library such as SkiaSharp can be
        // barred from the game.
        var referenced = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
        // Names are compared by their beginning, so "Spindrift.Server" also bars any assembly
        // whose name merely starts with it.
        foreach (var name in forbidden)
            Assert.DoesNotContain(referenced, r => r.StartsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_keeps_no_mutable_static_state()
    {
        // A field counts as mutable when it can be assigned again: const fields are literal and
        // static readonly ones are init-only, so both pass. Generated types and fields, whose
        // names contain "<", are left out, and offenders are listed by full name so that a failure
        // shows where to look.
        var offenders = Assembly
            .Load("Spindrift.Game")
            .GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t =>
                t.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.Name.Contains('<', StringComparison.Ordinal))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToArray();
        Assert.Empty(offenders);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds Spindrift.slnx. Past the
    /// drive's root the parent is null, which ends the loop and throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Spindrift.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
