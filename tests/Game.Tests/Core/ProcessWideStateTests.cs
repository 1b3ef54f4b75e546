using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.Tests.Core;

/// <summary>
/// Everything that is one per game lives in its host's runtime, so two games run side by side and the tests run in
/// parallel. A static that can change, or a static collection, would be one per process: this reads the assemblies
/// and names each one.
/// </summary>
public sealed class ProcessWideStateTests
{
    // Shared on purpose, each safe for two games at once: what never changes once learnt, or the look-up itself.
    private static readonly HashSet<string> Allowed =
    [
        // The look-up of the running game.
        "Engine.Hosting.HostRuntime._running",
        "Engine.Hosting.HostRuntime._slotCount",
        // Which hooks a type overrides, learnt once per type.
        "Engine.Runtime.HookCache",
        // The colour names of rich text, never written.
        "Engine.UI.RichTextParser.Names",
        // How a save record's type is read and written, learnt once per type under a lock.
        "Tolv.Saving.SaveJson.Plans",
    ];

    [Fact]
    public void No_assembly_of_the_game_keeps_state_for_the_whole_process()
    {
        var assemblies = new[] { typeof(GameHost).Assembly, typeof(Tolv.UniqueIdGenerator).Assembly, typeof(Game.Core.GameInfo).Assembly };
        var found = new List<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var name = $"{type.FullName}.{field.Name}";
                if (!field.IsLiteral && !Allowed.Contains(name) && KeepsState(field))
                    found.Add(name);
            }
        }

        Assert.True(found.Count == 0,
            "These statics are one per process; keep them in the host's runtime (HostRuntime.Current.Get<T>()) instead:\n" + string.Join("\n", found));
    }

    private static bool KeepsState(FieldInfo field)
    {
        if (!field.IsInitOnly)
            return true;
        // A field that is set once holds state only if what it points to grows or changes: a collection.
        var type = field.FieldType;
        return !type.IsArray && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));
    }
}
