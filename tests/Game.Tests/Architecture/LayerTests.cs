using Game.Tests.Reliability;

namespace Game.Tests.Architecture;

/// <summary>
/// The map of the code, read from the built assemblies: each namespace belongs to a layer, and a type may name its own
/// layer and those below it, never one above. Every name counts, wherever the code holds it: base types, fields,
/// signatures, attributes, locals and the members its method bodies use.
/// </summary>
public sealed class LayerTests
{
    private sealed record Layer(string Name, params string[] Namespaces);

    // Lowest first. A namespace belongs to the layer of its longest prefix here; one outside every prefix fails.
    private static readonly Layer[] Layers =
    [
        new("engine", "Engine"),
        // The framework: values, currencies, conditions, saving; then settings, number texts, localization, time (the
        // clock, the timers and the time texts, which read localization), and last its scene parts and controls.
        new("framework", "Tolv"),
        new("framework settings", "Tolv.Settings"),
        new("framework number texts", "Tolv.ScientificNotation"),
        new("framework localization", "Tolv.Localization"),
        new("framework time", "Tolv.Time"),
        new("framework controls", "Tolv.UI", "Tolv.Switches", "Tolv.Animations", "Tolv.Ads", "Tolv.Purchased",
            "Tolv.Progress", "Tolv.AudioSource", "Tolv.Time.Timer.UI", "Tolv.Tools"),
        // The game's state: records, the state model, missions, purchases, what they are measured by, and the saving
        // that loads and keeps them. It names no scene part of the street and no window.
        new("game state", "Game", "Game.Data", "Game.Core", "Game.Improved", "Game.Conditions", "Game.Values",
            "Game.Statistics"),
        // The street's scene parts: the ways before the visitors who walk them, then the world that holds them.
        new("game ways", "Game.Ways"),
        new("game world", "Game.Visitors", "Game.Delegates", "Game.Vehicles", "Game.GameWorld", "Game.Decor",
            "Game.Selectable", "Game.Interaction", "Game.CameraControl", "Game.Dispatchers", "Game.Building",
            "Game.Purchasing"),
        new("game interface", "Game.UI", "Game.Purchasing.UI", "Game.Tutorial", "Game.Analytics", "Preloading"),
        new("game scenes", "Game.Scenes", "Game.GameContainer"),
        new("window backend", "Engine.Raylib"),
        new("executable", "FoamStreet"),
    ];

    private sealed record Exception(string Type, string Named, string Why);

    // Edges against the order that are not cut yet, each by name with its reason. The list may only shrink: one no
    // longer used fails.
    private static readonly Exception[] Exceptions =
    [
    ];

    private static readonly string[] Assemblies = ["Engine", "Tolv", "Game", "Engine.Raylib", "FoamStreet"];

    private static string Folder => Path.GetDirectoryName(KillDuringAutosaveTests.GamePath)!;

    private static string PathOf(string assembly) => Path.Combine(Folder, assembly + ".dll");

    [Fact]
    public void Each_assembly_references_only_the_assemblies_of_its_layer_and_below()
    {
        var faults = new List<string>();
        foreach (var assembly in Assemblies)
        {
            var own = Rank(assembly);
            foreach (var reference in NamedTypes.References(PathOf(assembly)).Where(r => Assemblies.Contains(r)))
                if (Rank(reference) > own)
                    faults.Add($"{assembly} ({Layers[own].Name}) references {reference} ({Layers[Rank(reference)].Name})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_type_names_a_type_of_a_higher_layer()
    {
        var excepted = Exceptions.Select(e => (e.Type, e.Named)).ToHashSet();
        var used = new HashSet<(string, string)>();
        var faults = new List<string>();
        foreach (var assembly in Assemblies)
        {
            foreach (var use in NamedTypes.Read(PathOf(assembly)))
            {
                var space = NamespaceOf(use.Named);
                if (!IsOurs(space))
                    continue;
                var own = Rank(use.Namespace);
                var named = Rank(space);
                if (named <= own)
                    continue;
                if (excepted.Contains((use.Type, use.Named)))
                    used.Add((use.Type, use.Named));
                else
                    faults.Add($"{use.Type} ({Layers[own].Name}) names {use.Named} ({Layers[named].Name})");
            }
        }
        faults.Sort(StringComparer.Ordinal);
        faults.AddRange(Exceptions.Where(e => !used.Contains((e.Type, e.Named)))
            .Select(e => $"the exception {e.Type} → {e.Named} is no longer needed: take it off the list"));
        Assert.True(faults.Count == 0, $"{faults.Count} names against the layers:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_namespace_of_the_product_has_a_layer()
    {
        var spaces = Assemblies.SelectMany(a => NamedTypes.Read(PathOf(a)).Select(u => u.Namespace)).Distinct();
        // The regular expressions' source generator writes its types into a namespace of its own.
        Assert.Empty(spaces.Where(s => LayerOf(s) < 0 && s != "System.Text.RegularExpressions.Generated").Order(StringComparer.Ordinal));
    }

    private static bool IsOurs(string space) => Assemblies.Concat(["Game", "Preloading"]).Any(root => Within(space, root));

    private static int Rank(string space)
    {
        var layer = LayerOf(space);
        Assert.True(layer >= 0, $"The namespace {space} has no layer: add it to the table.");
        return layer;
    }

    private static int LayerOf(string space)
    {
        int best = -1, length = -1;
        for (var i = 0; i < Layers.Length; i++)
            foreach (var prefix in Layers[i].Namespaces)
                if (Within(space, prefix) && prefix.Length > length)
                    (best, length) = (i, prefix.Length);
        return best;
    }

    private static bool Within(string space, string prefix) =>
        space == prefix || (space.StartsWith(prefix, StringComparison.Ordinal) && space[prefix.Length] == '.');

    private static string NamespaceOf(string type)
    {
        var dot = type.LastIndexOf('.');
        return dot < 0 ? "" : type[..dot];
    }
}
