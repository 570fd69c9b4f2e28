/*
 * Finds the features by reflection, from the entry classes in the game's assembly, and finds who
 * knows whom by reading the game's source files as text. Each file gives its namespace and the
 * game names it mentions, and Forbidden judges each pair of the two. Because the search is
 * textual, a name in a using line, a comment or a string counts as much as one in code. A new
 * feature is picked up through its entry class, with no list to extend here.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Spindrift.Game.Features;

namespace Spindrift.Game.Tests.Architecture;

/// <summary>
/// Features plug in one way: the scene set-up knows every feature, a feature knows the house and the features it
/// builds on, and the house's foundations (data, services, the kit and popups) know no feature, so that a feature is
/// added by a folder and one line in the scene.
/// </summary>
public sealed partial class FeatureReferenceTests
{
    private const string SceneSetup = "Spindrift.Game.SceneSetup";
    private const string Context = "Spindrift.Game.Features";

    /// <summary>The parts of the house that every feature stands on and that stand on none.</summary>
    private static readonly string[] Foundations =
    [
        "Spindrift.Game.Data",
        "Spindrift.Game.Services",
        "Spindrift.Game.Interface.Kit",
        "Spindrift.Game.Interface.Popups",
    ];

    [Fact]
    public void The_foundations_know_no_feature_and_no_feature_knows_the_scene_set_up()
    {
        var features = FeatureNamespaces();
        var faults = new List<string>();
        foreach (var (file, space, mentions) in SourceFiles())
        {
            if (space == SceneSetup)
                continue;
            // Null for a file that belongs to no feature, which is how Forbidden tells the house
            // from the features.
            var own = features.FirstOrDefault(f => Within(space, f));
            faults.AddRange(mentions.Where(m => Forbidden(space, own, m)).Select(m => $"{file} ({space}) names {m}"));
        }
        Assert.Empty(faults);

        // True means a fault. The order of the cases matters: the scene set-up is barred to all
        // files that get here, then the context's own namespace is judged, then the house, and
        // what remains is a feature.
        bool Forbidden(string space, string? own, string mention)
        {
            if (Within(mention, SceneSetup))
                return true;
            var other = features.FirstOrDefault(f => Within(mention, f));
            if (space == Context)
                return other is not null;
            // A house file outside the foundations may name features. A file in
            // Spindrift.Game.Data may name neither a feature nor the context.
            if (own is null)
                return Foundations.Any(f => Within(space, f)) && (other is not null || Within(mention, Context));
            // A feature may build on another, but the two may not know each other both ways.
            return other is not null && other != own && Knows(other, own);
        }

        // True if any file of the first feature names the second. It reads the sources anew on
        // each call, so Forbidden asks it last, once a mention of another feature is certain.
        bool Knows(string feature, string other) =>
            SourceFiles().Where(f => Within(f.Space, feature)).Any(f => f.Mentions.Any(m => Within(m, other)));
    }

    [Fact]
    public void Every_feature_entry_takes_the_context_and_lives_in_its_own_namespace()
    {
        var entries = Entries().ToArray();
        // An entry in the context's namespace would turn that namespace into a feature, and each
        // mention of the context into a mention of that feature.
        Assert.All(entries, e => Assert.NotEqual(Context, e.Namespace));
        // Equal counts mean that no two entries share a namespace, so a namespace stands for one
        // feature.
        Assert.Equal(entries.Length, entries.Select(e => e.Namespace).Distinct().Count());
    }

    /// <summary>
    /// A static class is both abstract and sealed to reflection. An entry is such a class whose
    /// name ends in "Feature" and which has a public static Build taking a FeatureContext and
    /// nothing else.
    /// </summary>
    private static IEnumerable<Type> Entries() =>
        typeof(FeatureContext)
            .Assembly.GetTypes()
            .Where(t =>
                t is { IsAbstract: true, IsSealed: true } && t.Name.EndsWith("Feature", StringComparison.Ordinal)
            )
            .Where(t =>
                t.GetMethods(BindingFlags.Public | BindingFlags.Static)
                    .Any(m =>
                        m.Name == "Build" && m.GetParameters() is [var p] && p.ParameterType == typeof(FeatureContext)
                    )
            );

    private static string[] FeatureNamespaces() => [.. Entries().Select(t => t.Namespace!).Distinct()];

    /// <summary>
    /// The added dot stops at whole name parts: Spindrift.Game.Data.Records lies within
    /// Spindrift.Game.Data, but Spindrift.Game.Database would not.
    /// </summary>
    private static bool Within(string name, string space) =>
        name == space || name.StartsWith(space + ".", StringComparison.Ordinal);

    /// <summary>
    /// Yields one entry per source file, read from disk as the caller enumerates. Build output
    /// under obj is passed over, and so is a file without a namespace line, since it could not be
    /// placed in the house or a feature.
    /// </summary>
    private static IEnumerable<(string File, string Space, string[] Mentions)> SourceFiles()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Spindrift.Game");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (
                file.Contains(
                    $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                )
            )
                continue;
            var text = File.ReadAllText(file);
            if (NamespaceLine().Match(text) is not { Success: true } space)
                continue;
            var mentions = GameName().Matches(text).Select(m => m.Value.TrimEnd('.')).Distinct().ToArray();
            yield return (Path.GetRelativePath(root, file), space.Groups[1].Value, mentions);
        }
    }

    /// <summary>
    /// Matches the file-scoped form, which ends in a semicolon; Multiline lets it stand below the
    /// using lines. Group 1 is the name alone.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Takes the longest dotted name whose parts start with a capital, so a mention may end in a
    /// type name, as in Spindrift.Game.App.MVCApplication. That is why mentions are compared
    /// through Within and not for equality. Spindrift.Game by itself does not match.
    /// </summary>
    [GeneratedRegex(@"Spindrift\.Game(\.[A-Z]\w*)+")]
    private static partial Regex GameName();

    /// <summary>
    /// The sources are not beside the test's binaries, so the search goes up to the folder of the
    /// solution file and throws if there is none.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Spindrift.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
