/*
 * Supplies small types whose references to each other are known in advance, for a check that reads
 * which types a type uses. A Mark type is the thing referred to, and the By type of the same name
 * refers to it through one kind of construct, such as a field, a cast or a catch. Signatures avoid
 * the Mark name wherever the body is meant to hold it. A second mention elsewhere in a By type
 * would let a check pass without reading the intended place.
 */
#pragma warning disable CS0169, CS0649, CA1822 // the fixture's members exist to be read, not used
// Each By* type names its Mark* type in one place only, the one its name says.
namespace Game.Tests.Architecture.Fixture;

internal class MarkBase;
internal interface IMarkInterface;
internal sealed class MarkField;
internal sealed class MarkParameter;
internal class MarkConstraint;
internal sealed class MarkAttribute : Attribute;
internal sealed class MarkNew;
internal static class MarkStaticCall
{
    public static int Call() => 1;
}
internal sealed class MarkTypeOf;
internal sealed class MarkCast;
internal sealed class MarkLocal
{
    public int Value;
}
internal sealed class MarkLambda
{
    public static int Count;
}
internal sealed class MarkNested;
internal sealed class MarkGenericArgument;
internal sealed class MarkSwitch;
internal sealed class MarkCatch : Exception;

internal sealed class ByBase : MarkBase;
internal sealed class ByInterface : IMarkInterface;

internal sealed class ByField
{
    private MarkField? _field;
}

internal sealed class ByParameter
{
    /// <summary>
    /// The body is empty, so the signature is the one place to find the type.
    /// </summary>
    public void Take(MarkParameter? mark) { }
}

internal sealed class ByConstraint
{
    /// <summary>
    /// The constraint alone names the type; T is used for neither a parameter nor a result.
    /// </summary>
    public void Take<T>() where T : MarkConstraint { }
}

[MarkAttribute]
internal sealed class ByAttribute;

internal sealed class ByNew
{
    /// <summary>
    /// Returns object, so that MarkNew shows up in the body and not in the signature.
    /// </summary>
    public object Make() => new MarkNew();
}

internal sealed class ByStaticCall
{
    /// <summary>
    /// The result is an int, which leaves the call's target as the only trace of the type.
    /// </summary>
    public int Call() => MarkStaticCall.Call();
}

internal sealed class ByTypeOf
{
    public Type Which() => typeof(MarkTypeOf);
}

internal sealed class ByCast
{
    public bool Is(object value) => value is MarkCast;
}

internal sealed class ByLocal
{
    public int Read(object value)
    {
        // The parameter is an object, so the type appears only inside the method, in the local
        // with its cast and in the field read.
        var local = (MarkLocal)value;
        return local.Value;
    }
}

internal sealed class ByLambda
{
    /// <summary>
    /// The lambda captures add, so C# places its body in a nested closure type. A reader that looks
    /// at Later alone does not meet MarkLambda.
    /// </summary>
    public Func<int> Later(int add) => () => MarkLambda.Count + add;
}

internal sealed class ByNested
{
    /// <summary>
    /// The reference belongs to the inner type and has to be credited to ByNested, which contains
    /// it.
    /// </summary>
    private sealed class Inner
    {
        public object Make() => new MarkNested();
    }
}

internal sealed class ByGenericArgument
{
    /// <summary>
    /// The created type is List; MarkGenericArgument occurs only as its type argument.
    /// </summary>
    public object Make() => new List<MarkGenericArgument>();
}

internal sealed class BySwitch
{
    public object Pick(int index)
    {
        // Consecutive cases can compile to an IL switch instruction, whose length varies with its
        // number of targets. A reader must step over it correctly to reach the new in the default
        // branch.
        switch (index)
        {
            case 0: return 10;
            case 1: return 20;
            case 2: return 30;
            default: return new MarkSwitch();
        }
    }
}

internal sealed class ByCatch
{
    public bool Try(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (MarkCatch)
        {
            return false;
        }
    }
}

/// <summary>
/// The result is typed as object, so the signature does not give away the engine types the body
/// goes through.
/// </summary>
internal sealed class ByOtherAssemblysCall
{
    public object? Host() => Engine.Hosting.HostRuntime.Current.Host;
}

internal sealed class ByOtherAssemblysField
{
    private Engine.Hosting.HeadlessBackend? _backend;
}

internal sealed class ByOtherAssemblysNested
{
    // HostRuntime.Scope is nested: it counts as the type it is declared in.
    public void Enter() => Engine.Hosting.HostRuntime.Current.Enter().Dispose();
}

/// <summary>
/// The counterexample: it uses int alone, so no Mark type and no engine type may be reported for
/// it.
/// </summary>
internal sealed class ByNothing
{
    public int Add(int a, int b) => a + b;
}
