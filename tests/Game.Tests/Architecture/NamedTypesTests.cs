/*
 * Runs NamedTypes.Read over the test assembly itself and looks up the uses recorded for small
 * fixture types. The theories check that an expected name is present, for types of this assembly
 * and of another one, and the last test checks that a type naming nothing of the game gets no such
 * entry.
 */
using Game.Tests.Architecture.Fixture;

namespace Game.Tests.Architecture;

/// <summary>The reader behind the layer map finds a name wherever the code holds it, in this assembly and in others.</summary>
public sealed class NamedTypesTests
{
    /// <summary>
    /// Static, so the assembly is read once for the whole class, although xUnit makes a new
    /// instance for each case.
    /// </summary>
    private static readonly IReadOnlyCollection<NamedTypes.Use> Uses = NamedTypes.Read(typeof(NamedTypesTests).Assembly.Location);

    [Theory]
    [InlineData(nameof(ByBase), nameof(MarkBase))]
    [InlineData(nameof(ByInterface), nameof(IMarkInterface))]
    [InlineData(nameof(ByField), nameof(MarkField))]
    [InlineData(nameof(ByParameter), nameof(MarkParameter))]
    [InlineData(nameof(ByConstraint), nameof(MarkConstraint))]
    [InlineData(nameof(ByAttribute), nameof(MarkAttribute))]
    [InlineData(nameof(ByNew), nameof(MarkNew))]
    [InlineData(nameof(ByStaticCall), nameof(MarkStaticCall))]
    [InlineData(nameof(ByTypeOf), nameof(MarkTypeOf))]
    [InlineData(nameof(ByCast), nameof(MarkCast))]
    [InlineData(nameof(ByLocal), nameof(MarkLocal))]
    [InlineData(nameof(ByLambda), nameof(MarkLambda))]
    [InlineData(nameof(ByNested), nameof(MarkNested))]
    [InlineData(nameof(ByGenericArgument), nameof(MarkGenericArgument))]
    [InlineData(nameof(BySwitch), nameof(MarkSwitch))]
    [InlineData(nameof(ByCatch), nameof(MarkCatch))]
    public void A_name_held_in_one_place_only_is_found(string type, string named) =>
        Assert.Contains(new NamedTypes.Use($"{Space}.{type}", Space, $"{Space}.{named}"), Uses);

    /// <summary>
    /// The named type is expected under its outermost name, so the nested case looks for
    /// HostRuntime itself.
    /// </summary>
    [Theory]
    [InlineData(nameof(ByOtherAssemblysCall), "Engine.Hosting.HostRuntime")]
    [InlineData(nameof(ByOtherAssemblysField), "Engine.Hosting.HeadlessBackend")]
    [InlineData(nameof(ByOtherAssemblysNested), "Engine.Hosting.HostRuntime")]
    public void A_name_from_another_assembly_is_found_as_its_outer_type(string type, string named) =>
        Assert.Contains(new NamedTypes.Use($"{Space}.{type}", Space, named), Uses);

    /// <summary>
    /// Names from the framework may still be listed, such as that of a base class; only those
    /// beginning with "Game." are ruled out.
    /// </summary>
    [Fact]
    public void A_type_that_names_nothing_of_ours_lists_nothing_of_ours() =>
        Assert.DoesNotContain(Uses, u => u.Type == $"{Space}.{nameof(ByNothing)}" && u.Named.StartsWith("Game.", StringComparison.Ordinal));

    /// <summary>
    /// Must equal the fixtures' namespace exactly, because Assert.Contains compares whole Use
    /// records.
    /// </summary>
    private const string Space = "Game.Tests.Architecture.Fixture";
}
