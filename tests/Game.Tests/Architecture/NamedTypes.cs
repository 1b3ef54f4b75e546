/*
 * Walks the metadata and IL of a built assembly through System.Reflection.Metadata, without
 * loading it for execution, and reports which type names which. Read visits the type definitions
 * and gives each a new Sink; Collect feeds that sink the type's handles and signatures, and Body
 * adds those found in method IL. The sink is both the store of names and the provider the
 * signature decoder calls back, so a handle that leads to a signature comes back into Add until
 * only type names are left. References is a separate, shorter path that reads just the assembly
 * reference table.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Game.Tests.Architecture;

/// <summary>
/// Reads a built assembly and lists, for each of its types, every type its code names: base type, interfaces,
/// fields, signatures, attributes, locals and the types and members the method bodies use. Nested and
/// compiler-made types count as the type whose source they came from.
/// </summary>
internal static class NamedTypes
{
    /// <summary>A type of the assembly and one type (namespace and name) that its code names.</summary>
    internal readonly record struct Use(string Type, string Namespace, string Named);

    /// <summary>The names of the assemblies this one references.</summary>
    internal static IReadOnlyList<string> References(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();
        // The list must be built here: Select is lazy, and the metadata it reads is gone once the
        // PEReader is disposed on return.
        return reader.AssemblyReferences.Select(h => reader.GetString(reader.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>
    /// Gives one entry per pair of outermost type and named type, however often the name occurs,
    /// because the uses land in a set. A lambda's closure class is nested in the type that wrote
    /// it, so what it names is put down to that type.
    /// </summary>
    internal static IReadOnlyCollection<Use> Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();
        var uses = new HashSet<Use>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var owner = Owner(reader, handle);
            if (owner.Namespace.Length == 0)
                continue; // <Module>, <PrivateImplementationDetails> and the like
            // Each definition needs its own sink: a shared one would skip handles already seen for
            // an earlier type and credit that type's names to this one.
            var sink = new Sink(reader);
            Collect(reader, pe, handle, sink);
            var ownerName = Qualified(owner.Namespace, owner.Name);
            // Names are those of outermost types, so a type that uses itself or its own nested
            // types yields its own name here and is dropped.
            foreach (var named in sink.Names)
                if (named != ownerName)
                    uses.Add(new Use(ownerName, owner.Namespace, named));
        }
        return uses;
    }

    /// <summary>
    /// Climbs to the outermost declaring type, since metadata leaves the namespace of a nested type
    /// empty. For A.Outer with Inner nested in it, the handle of Inner gives ("A", "Outer").
    /// </summary>
    private static (string Namespace, string Name) Owner(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.GetDeclaringType() is { IsNil: false } outer)
            type = reader.GetTypeDefinition(outer);
        return (reader.GetString(type.Namespace), reader.GetString(type.Name));
    }

    /// <summary>
    /// These are metadata names, so a generic type keeps its arity suffix, as in
    /// System.Collections.Generic.List`1, and a type without a namespace has no leading dot.
    /// </summary>
    private static string Qualified(string space, string name) => space.Length == 0 ? name : space + "." + name;

    /// <summary>
    /// Nested types are not followed from here: they have rows of their own in TypeDefinitions, and
    /// Read comes to them there.
    /// </summary>
    private static void Collect(MetadataReader reader, PEReader pe, TypeDefinitionHandle handle, Sink sink)
    {
        var type = reader.GetTypeDefinition(handle);
        // The base type is nil for interfaces.
        if (!type.BaseType.IsNil)
            sink.Add(type.BaseType);
        foreach (var i in type.GetInterfaceImplementations())
            sink.Add(reader.GetInterfaceImplementation(i).Interface);
        foreach (var p in type.GetGenericParameters())
            Constraints(reader, p, sink);
        Attributes(reader, type.GetCustomAttributes(), sink);
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            // The decoder's result is ignored; the names reach the sink as a side effect. The
            // context is null because the sink answers generic parameters without looking them up.
            field.DecodeSignature(sink, null);
            Attributes(reader, field.GetCustomAttributes(), sink);
        }
        foreach (var p in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(p);
            property.DecodeSignature(sink, null);
            Attributes(reader, property.GetCustomAttributes(), sink);
        }
        // An event stores its delegate type as a plain handle, not as a signature, so it goes
        // straight to Add.
        foreach (var e in type.GetEvents())
            sink.Add(reader.GetEventDefinition(e).Type);
        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            method.DecodeSignature(sink, null);
            Attributes(reader, method.GetCustomAttributes(), sink);
            foreach (var p in method.GetGenericParameters())
                Constraints(reader, p, sink);
            // Abstract, interface and extern methods have address zero and no IL to read.
            if (method.RelativeVirtualAddress != 0)
                Body(reader, pe.GetMethodBody(method.RelativeVirtualAddress), sink);
        }
    }

    /// <summary>
    /// A constraint such as "where T : X" stands in no signature, so X would be missed without
    /// this.
    /// </summary>
    private static void Constraints(MetadataReader reader, GenericParameterHandle handle, Sink sink)
    {
        foreach (var c in reader.GetGenericParameter(handle).GetConstraints())
            sink.Add(reader.GetGenericParameterConstraint(c).Type);
    }

    private static void Attributes(MetadataReader reader, CustomAttributeHandleCollection attributes, Sink sink)
    {
        // The constructor handle is enough: Add follows it to the attribute's type and to the
        // types of the constructor's parameters.
        foreach (var a in attributes)
            sink.Add(reader.GetCustomAttribute(a).Constructor);
    }

    /// <summary>
    /// IL has no markers between instructions, so each operand must be stepped over by its exact
    /// size; one wrong length and operand bytes would be read as opcodes from there on.
    /// </summary>
    private static void Body(MetadataReader reader, MethodBodyBlock body, Sink sink)
    {
        if (!body.LocalSignature.IsNil)
            sink.Add(body.LocalSignature);
        // Only typed catch clauses carry a type; for finally, fault and filter regions it is nil.
        foreach (var region in body.ExceptionRegions)
            if (!region.CatchType.IsNil)
                sink.Add(region.CatchType);
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            int value = il.ReadByte();
            // 0xFE announces a two-byte opcode. The bytes FE 01 (ceq) become 0xFE01, the key under
            // which the table holds it.
            if (value == 0xFE)
                value = 0xFE00 | il.ReadByte();
            var operand = OperandTypes[value];
            switch (operand)
            {
                // These operands are four-byte metadata tokens, and ReadInt32 also moves past
                // them. A string operand is four bytes too, but it points into the string heap and
                // names no type, so it is left to the default case.
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                    or OperandType.InlineType or OperandType.InlineSig:
                    sink.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // A switch holds a count and then that many four-byte offsets: with 3 targets,
                    // 4 bytes have been read and 12 more are skipped.
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += Size(operand);
                    break;
            }
        }
    }

    /// <summary>
    /// The default of 4 covers long branches, 32-bit integers, string tokens and, despite its short
    /// name, ShortInlineR, which is a 32-bit float.
    /// </summary>
    private static int Size(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    // Opcode value (0xFExx for the two-byte ones) → operand type, from the runtime's own opcode table.
    private static readonly Dictionary<int, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (int)(ushort)o.Value, o => o.OperandType);

    /// <summary>Collects the names of the types met while decoding signatures and following handles.</summary>
    private sealed class Sink(MetadataReader reader) : ISignatureTypeProvider<bool, object?>
    {
        public readonly HashSet<string> Names = [];
        /// <summary>
        /// Handles already followed for this type, so a method called many times is decoded once.
        /// </summary>
        private readonly HashSet<EntityHandle> _seen = [];

        /// <summary>
        /// Follows a handle until it ends at type names; nil handles and kinds without a case add
        /// nothing. A call to List&lt;Foo&gt;.Add goes from the member reference to its parent
        /// specification, whose signature gives List`1 and Foo.
        /// </summary>
        public void Add(EntityHandle handle)
        {
            if (handle.IsNil || !_seen.Add(handle))
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    var (space, name) = Owner(reader, (TypeDefinitionHandle)handle);
                    Names.Add(Qualified(space, name));
                    break;
                case HandleKind.TypeReference:
                    Names.Add(Name((TypeReferenceHandle)handle));
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    // Using a method names its declaring type and also its parameter and return
                    // types, even where the calling source never writes them.
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Add(method.GetDeclaringType());
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Add(field.GetDeclaringType());
                    field.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    Add(member.Parent);
                    // Field and method signatures have different headers, so the kind must be
                    // asked before choosing the decoder.
                    if (member.GetKind() == MemberReferenceKind.Method)
                        member.DecodeMethodSignature(this, null);
                    else
                        member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    // The type arguments of a generic call, such as Part in AddComponent<Part>(),
                    // are held only in this instantiation.
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Add(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var signature = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    // A standalone signature is either a body's list of locals or the call
                    // signature of a calli instruction.
                    if (signature.GetKind() == StandaloneSignatureKind.LocalVariables)
                        signature.DecodeLocalSignature(this, null);
                    else
                        signature.DecodeMethodSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// A nested type's resolution scope is the reference to its enclosing type. Climbing it
        /// gives the outermost name, matching what Owner gives for definitions.
        /// </summary>
        private string Name(TypeReferenceHandle handle)
        {
            var type = reader.GetTypeReference(handle);
            while (type.ResolutionScope.Kind == HandleKind.TypeReference)
                type = reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            return Qualified(reader.GetString(type.Namespace), reader.GetString(type.Name));
        }

        /// <summary>
        /// The bool results carry nothing; the decoder merely needs a value. These three callbacks
        /// do the work, handing each named type to Add.
        /// </summary>
        public bool GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) { Add(handle); return true; }
        public bool GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) { Add(handle); return true; }
        public bool GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind) { Add(handle); return true; }
        /// <summary>
        /// Element types, type arguments and modifiers have already passed through the callbacks
        /// above when these run, so there is nothing left to add. Primitives, string and object
        /// among them, come without a handle and give no name.
        /// </summary>
        public bool GetArrayType(bool elementType, ArrayShape shape) => true;
        public bool GetByReferenceType(bool elementType) => true;
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;
        public bool GetPointerType(bool elementType) => true;
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;
        public bool GetSZArrayType(bool elementType) => true;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => true;
        public bool GetGenericMethodParameter(object? context, int index) => true;
        public bool GetGenericTypeParameter(object? context, int index) => true;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
        public bool GetPinnedType(bool elementType) => true;
    }
}
