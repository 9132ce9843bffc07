/*
 * Reads a compiled assembly through its metadata, without loading it to run, and returns a set of
 * uses between its own types. Read opens the assembly and its debug information and hands both to
 * Reader, which walks each type definition and each method body. Whatever it meets there, a handle
 * or a decoded signature, goes through the Use overloads, which end in one set of records.
 * SignatureTypes turns signatures and attribute arguments into Named values, which carry the
 * handles of own types. Reader keeps the current type and file in fields, so these must be set
 * before anything is read for them.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Lumora.Game.Tests.Architecture;

/// <summary>An own type, or a member of one, with its namespace and whether another assembly could use it.</summary>
/// <param name="Type">The type's full name, nested types after a dot.</param>
public sealed record Declared(string Namespace, string Type, bool Exposed, string? Member = null)
{
    /// <summary>
    /// Secret in the type Hangar.Cells gives a name that ends in Hangar.Cells.Secret; a use of the
    /// type itself has no member and ends in Hangar.Cells.
    /// </summary>
    public string Name => Member is null ? Type : $"{Type}.{Member}";
}

/// <summary>One type's use of another, or of a member of one. <see cref="File"/> is where it is written, when known.</summary>
public sealed record TypeReference(Declared From, Declared To, string? File);

/// <summary>
/// Which of an assembly's own types and members each of its types uses, read from the compiled metadata and IL: base
/// types, interfaces, constraints, signatures, attributes and their arguments, locals, caught exceptions and every
/// token in a method body. Imported namespaces leave nothing there, so only real uses count.
/// </summary>
public static class TypeReferences
{
    /// <summary>The operand types of IL, by opcode, for walking a method body.</summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => (ushort)code.Value, code => code.OperandType);

    /// <summary>
    /// Every distinct use. Code that the compiler generates (lambdas, iterators, async methods) counts for the type
    /// that it was written in, and a use of a member also counts as a use of its type. The file of a use in a method
    /// comes from the assembly's portable PDB beside it, if there is one.
    /// </summary>
    /// <param name="withinTypes">Also a type's uses of its own members, which tell what is reached at all.</param>
    public static IReadOnlySet<TypeReference> Read(string assemblyPath, bool withinTypes = false)
    {
        // The PEReader owns the stream and closes it when disposed. The result outlives both, as
        // its records hold strings and flags and no handles.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        // A missing file is answered with null rather than an exception from File.OpenRead. The
        // returned flag is ignored, because a null pdb already says that nothing was opened, and
        // each File then stays null.
        pe.TryOpenAssociatedPortablePdb(
            assemblyPath,
            path => File.Exists(path) ? File.OpenRead(path) : null,
            out var pdb,
            out _
        );
        // A using statement accepts null. All must finish inside it, since the metadata readers
        // point into memory that the two providers own; a lazy result would read after disposal.
        using (pdb)
            return new Reader(pe, pdb?.GetMetadataReader(), withinTypes).All();
    }

    /// <summary>
    /// Serves one run over one assembly: the set, the caches and the current position are all
    /// instance state.
    /// </summary>
    private sealed class Reader(PEReader pe, MetadataReader? pdb, bool withinTypes)
    {
        private readonly MetadataReader metadata = pe.GetMetadataReader();
        private readonly HashSet<TypeReference> found = [];
        /// <summary>
        /// Names by handle, so that each type's name and exposure are worked out once however often
        /// it is used.
        /// </summary>
        private readonly Dictionary<TypeDefinitionHandle, Declared> types = [];
        private SignatureTypes? signatures;

        // What is being read: the type that the use counts for, and the file of the method being read.
        private Declared from = null!;
        /// <summary>
        /// Null while anything but a method is read, as base types, fields, properties and events
        /// have no sequence points to find a file by.
        /// </summary>
        private string? file;

        /// <summary>
        /// Made on first use, because a field initializer cannot read the metadata field. One
        /// instance is kept, so its cache of outside types lasts for the whole run.
        /// </summary>
        private SignatureTypes Signatures => signatures ??= new SignatureTypes(metadata);

        /// <summary>
        /// Compiler-made nested types have definitions of their own in this list, so they are read
        /// like the others, but with from set to their writer. The body of the lambda in Counter
        /// thus counts for Counter.
        /// </summary>
        public IReadOnlySet<TypeReference> All()
        {
            foreach (var handle in metadata.TypeDefinitions)
            {
                from = DeclaredOf(Writer(handle));
                file = null;
                ReadType(metadata.GetTypeDefinition(handle));
            }
            return found;
        }

        /// <summary>The type whose source holds <paramref name="handle"/>: itself, or what the compiler made it for.</summary>
        private TypeDefinitionHandle Writer(TypeDefinitionHandle handle)
        {
            // Climbs while the name starts with a character that C# forbids in identifiers and
            // there is an outer type. An iterator's class inside Loader gives Loader in one step;
            // an async lambda's state machine inside a closure class takes two. A top-level type
            // such as <Module> has no outer type and stands for itself.
            while (true)
            {
                var type = metadata.GetTypeDefinition(handle);
                var outer = type.GetDeclaringType();
                if (outer.IsNil || !metadata.GetString(type.Name).StartsWith('<'))
                    return handle;
                handle = outer;
            }
        }

        private Declared DeclaredOf(TypeDefinitionHandle handle)
        {
            if (types.TryGetValue(handle, out var known))
                return known;
            var type = metadata.GetTypeDefinition(handle);
            string name = metadata.GetString(type.Name);
            // Metadata names a generic type with its arity, as in List`1, which becomes List. Foo
            // and Foo<T> in one namespace with the same exposure are therefore equal as Declared,
            // and uses between them are dropped as uses within a type.
            int arity = name.IndexOf('`');
            if (arity >= 0)
                name = name[..arity];
            var outer = type.GetDeclaringType();
            var visibility = type.Attributes & TypeAttributes.VisibilityMask;
            Declared declared;
            if (outer.IsNil)
            {
                // Public and not public are the two choices at the top level. A type in the global
                // namespace gets its bare name, without a leading dot.
                string space = metadata.GetString(type.Namespace);
                declared = new(
                    space,
                    space.Length == 0 ? name : $"{space}.{name}",
                    visibility == TypeAttributes.Public
                );
            }
            else
            {
                // A nested type's own namespace is empty in metadata, so the enclosing type
                // supplies it, by recursion up to the top level. Exposure needs every level to be
                // open: a public type inside an internal one is not exposed. Protected counts as
                // exposed, since another assembly can derive; private protected does not.
                var enclosing = DeclaredOf(outer);
                bool exposed =
                    enclosing.Exposed
                    && visibility
                        is TypeAttributes.NestedPublic
                            or TypeAttributes.NestedFamily
                            or TypeAttributes.NestedFamORAssem;
                declared = new(enclosing.Namespace, $"{enclosing.Type}.{name}", exposed);
            }
            return types[handle] = declared;
        }

        private void Use(TypeDefinitionHandle handle)
        {
            // The target is mapped to its writer too, so a type's use of its own closure class
            // compares equal to from and is dropped. The comparison is by the record's values, not
            // by reference.
            var to = DeclaredOf(Writer(handle));
            // File is part of the record's equality, so the same pair found in a field and in a
            // method gives two entries, one of them without a file.
            if (to != from)
                found.Add(new(from, to, file));
        }

        private void Use(IEnumerable<TypeDefinitionHandle> handles)
        {
            foreach (var handle in handles)
                Use(handle);
        }

        /// <summary>A member counts on its own only when it is hidden from other assemblies, as its type may not be.</summary>
        private void UseMember(TypeDefinitionHandle owner, string name, bool exposed)
        {
            // The type's use is recorded first, then the member's. Hub.Peek reading Cells.Secret
            // adds Cells, exposed, and Cells.Secret, not exposed. Stock.Worn is public, but Stock
            // is internal, so the member is not exposed either.
            Use(owner);
            var type = DeclaredOf(Writer(owner));
            if (type != from || withinTypes)
                found.Add(new(from, type with { Exposed = type.Exposed && exposed, Member = name }, file));
        }

        private void UseField(FieldDefinitionHandle handle)
        {
            var field = metadata.GetFieldDefinition(handle);
            // Access is a number in the masked bits, not a set of flags, so it is compared with
            // whole values.
            var access = field.Attributes & FieldAttributes.FieldAccessMask;
            UseMember(
                field.GetDeclaringType(),
                metadata.GetString(field.Name),
                access is FieldAttributes.Public or FieldAttributes.Family or FieldAttributes.FamORAssem
            );
        }

        private void UseMethod(MethodDefinitionHandle handle)
        {
            // The name get_Secret becomes Secret, and operators lose their op_ in the same way. A
            // constructor is also marked SpecialName but has no underscore, so it stays .ctor.
            // Exposure comes from the accessor itself: a public getter and a private setter give
            // the same member name with different exposure.
            var method = metadata.GetMethodDefinition(handle);
            var access = method.Attributes & MethodAttributes.MemberAccessMask;
            string name = metadata.GetString(method.Name);
            // Accessors stand for their property or event.
            if ((method.Attributes & MethodAttributes.SpecialName) != 0 && name.IndexOf('_') is > 0 and int cut)
                name = name[(cut + 1)..];
            UseMember(
                method.GetDeclaringType(),
                name,
                access is MethodAttributes.Public or MethodAttributes.Family or MethodAttributes.FamORAssem
            );
        }

        private void ReadType(TypeDefinition type)
        {
            // An interface has no base type; its handle is nil, which Use(EntityHandle) skips.
            Use(type.BaseType);
            foreach (var implementation in type.GetInterfaceImplementations())
                Use(metadata.GetInterfaceImplementation(implementation).Interface);
            UseGenericParameters(type.GetGenericParameters());
            UseAttributes(type.GetCustomAttributes());
            foreach (var fieldHandle in type.GetFields())
            {
                var field = metadata.GetFieldDefinition(fieldHandle);
                Use(field.DecodeSignature(Signatures, null).Own);
                UseAttributes(field.GetCustomAttributes());
            }
            // The accessors are read again among the methods, but attributes written on the
            // property are attached here. Repeated types cost nothing, as the set holds each use
            // once.
            foreach (var propertyHandle in type.GetProperties())
            {
                var property = metadata.GetPropertyDefinition(propertyHandle);
                UseSignature(property.DecodeSignature(Signatures, null));
                UseAttributes(property.GetCustomAttributes());
            }
            foreach (var eventHandle in type.GetEvents())
            {
                var definition = metadata.GetEventDefinition(eventHandle);
                Use(definition.Type);
                UseAttributes(definition.GetCustomAttributes());
            }
            // An explicit implementation or override names the method that it stands in for. Its
            // body is one of this type's methods and is read below.
            foreach (var implementationHandle in type.GetMethodImplementations())
                Use(metadata.GetMethodImplementation(implementationHandle).MethodDeclaration);
            foreach (var methodHandle in type.GetMethods())
            {
                // Must be set before ReadMethod, as each Use copies it into its record, and
                // cleared after, so that what is read next does not inherit this method's file.
                file = FileOf(methodHandle);
                ReadMethod(metadata.GetMethodDefinition(methodHandle));
                file = null;
            }
        }

        private string? FileOf(MethodDefinitionHandle handle)
        {
            if (pdb is null)
                return null;
            // Debug information has one row for each method definition under the same row number,
            // so the handle converts directly.
            var information = pdb.GetMethodDebugInformation(handle.ToDebugInformationHandle());
            var document = information.Document;
            // The row's document is nil when the method has no sequence points or when they span
            // several documents. In the second case the first point's document is taken; in the
            // first, the result is null.
            if (document.IsNil)
            {
                foreach (var point in information.GetSequencePoints())
                {
                    document = point.Document;
                    break;
                }
            }
            // The file name alone is kept, so two files of the same name in different folders
            // cannot be told apart here.
            return document.IsNil ? null : Path.GetFileName(pdb.GetString(pdb.GetDocument(document).Name));
        }

        private void ReadMethod(MethodDefinition method)
        {
            UseSignature(method.DecodeSignature(Signatures, null));
            UseGenericParameters(method.GetGenericParameters());
            UseAttributes(method.GetCustomAttributes());
            // The return value has a parameter row too when it carries attributes, so those are
            // covered by this loop.
            foreach (var parameter in method.GetParameters())
                UseAttributes(metadata.GetParameter(parameter).GetCustomAttributes());
            // Abstract and extern methods have no IL. Their address is zero and their signature,
            // read above, is all there is.
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // The handle is nil for a method without locals, and there is then no signature to
            // decode.
            if (!body.LocalSignature.IsNil)
            {
                var locals = metadata.GetStandaloneSignature(body.LocalSignature);
                foreach (var local in locals.DecodeLocalSignature(Signatures, null))
                    Use(local.Own);
            }
            // Finally and fault regions have a nil catch type, which Use skips. In Profile.Load
            // this is where the use of Refused is found.
            foreach (var region in body.ExceptionRegions)
                Use(region.CatchType);
            ReadInstructions(body.GetILReader());
        }

        /// <summary>
        /// Each operand must be passed by its exact size, since IL has no markers between
        /// instructions: one byte too many or too few and every later opcode would be misread.
        /// </summary>
        private void ReadInstructions(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                ushort code = il.ReadByte();
                // Two-byte opcodes start with 0xFE.
                if (code == 0xFE)
                    code = (ushort)(0xFE00 | il.ReadByte());
                // The table is keyed by unsigned values, so the bytes FE 01 become 0xFE01 and
                // match the cast of the opcode's signed value. An opcode outside the table throws
                // KeyNotFoundException instead of guessing a length.
                switch (Operands[code])
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    // A switch holds a count and then a four-byte offset for each target.
                    // ReadInt32 has already passed the count, so three targets leave 12 bytes to
                    // skip.
                    case OperandType.InlineSwitch:
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    // These operands are four-byte metadata tokens, and reading one also moves
                    // past it.
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                    case OperandType.InlineSig:
                        Use(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // The remaining operands take four bytes: long branches, int constants, float
                    // constants and string tokens. A string token points into the string heap and
                    // not at an entity, so it must not go to Use.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        /// <summary>
        /// The meeting point for tokens and metadata handles. Kinds without a case, TypeReference
        /// above all, are outside the assembly and add nothing.
        /// </summary>
        private void Use(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Use((TypeDefinitionHandle)handle);
                    break;
                // Stands for a constructed type, such as an array or a generic instance; decoding
                // it yields the own types among its parts.
                case HandleKind.TypeSpecification:
                    var constructed = metadata.GetTypeSpecification((TypeSpecificationHandle)handle);
                    Use(constructed.DecodeSignature(Signatures, null).Own);
                    break;
                case HandleKind.FieldDefinition:
                    UseField((FieldDefinitionHandle)handle);
                    break;
                case HandleKind.MethodDefinition:
                    UseMethod((MethodDefinitionHandle)handle);
                    break;
                case HandleKind.MemberReference:
                    UseMemberReference((MemberReferenceHandle)handle);
                    break;
                // A generic method with its type arguments. The method inside is a definition or a
                // member reference, so it goes through this switch once more.
                case HandleKind.MethodSpecification:
                    var instance = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Use(instance.Method);
                    foreach (var argument in instance.DecodeSignature(Signatures, null))
                        Use(argument.Own);
                    break;
                // Comes from a calli instruction. The kind is checked first, because decoding
                // another kind of signature as a method's would throw.
                case HandleKind.StandaloneSignature:
                    var signature = metadata.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (signature.GetKind() == StandaloneSignatureKind.Method)
                        UseSignature(signature.DecodeMethodSignature(Signatures, null));
                    break;
            }
        }

        /// <summary>A member of a generic type's instance, or of an outside type.</summary>
        private void UseMemberReference(MemberReferenceHandle handle)
        {
            // For a call to Add on List<Cells>, the parent yields Cells, while the signature
            // speaks of the list's own type parameter and adds nothing.
            var member = metadata.GetMemberReference(handle);
            Use(member.Parent);
            if (member.GetKind() == MemberReferenceKind.Method)
                UseSignature(member.DecodeMethodSignature(Signatures, null));
            else
                Use(member.DecodeFieldSignature(Signatures, null).Own);
            // An instance of an own generic type is referred to through a TypeSpecification; a
            // TypeReference parent is an outside type, whose members are not recorded.
            if (member.Parent.Kind == HandleKind.TypeSpecification)
                UseOwnMember(member);
        }

        /// <summary>
        /// A reference through an instance of an own generic type names its member as the definition declares it, so
        /// the name and the signature find the definition.
        /// </summary>
        private void UseOwnMember(MemberReference member)
        {
            // The signature is read by hand, because decoding it to Named would mix the generic
            // type with its arguments. Anything but a generic instance, such as an array, has no
            // own member to find.
            var constructed = metadata.GetTypeSpecification((TypeSpecificationHandle)member.Parent);
            var blob = metadata.GetBlobReader(constructed.Signature);
            if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return;
            // Passes the element that tells a class from a value type, which stands between the
            // instance code and the type's handle.
            blob.ReadSignatureTypeCode();
            // An outside generic type such as List<T> has a TypeReference here and ends the
            // search.
            if (blob.ReadTypeHandle() is not { Kind: HandleKind.TypeDefinition } generic)
                return;
            var owner = metadata.GetTypeDefinition((TypeDefinitionHandle)generic);
            var name = member.Name;
            // Signatures refer to type parameters by position, in the reference as in the
            // definition, so the raw bytes can be compared. That tells overloads apart: Add(T) and
            // Add(T, int) share a name but not a signature.
            var signature = metadata.GetBlobContent(member.Signature);
            foreach (var fieldHandle in owner.GetFields())
            {
                var field = metadata.GetFieldDefinition(fieldHandle);
                if (metadata.StringComparer.Equals(name, metadata.GetString(field.Name)) && Same(field.Signature))
                    UseField(fieldHandle);
            }
            foreach (var methodHandle in owner.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                if (metadata.StringComparer.Equals(name, metadata.GetString(method.Name)) && Same(method.Signature))
                    UseMethod(methodHandle);
            }

            bool Same(BlobHandle other) => metadata.GetBlobContent(other).SequenceEqual(signature);
        }

        private void UseSignature(MethodSignature<Named> signature)
        {
            // Primitives, type parameters and outside types decode to an empty list, so they need
            // no check.
            Use(signature.ReturnType.Own);
            foreach (var parameter in signature.ParameterTypes)
                Use(parameter.Own);
        }

        private void UseGenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var parameterHandle in parameters)
            {
                // A constraint's type is a handle of its own and not part of the method's or
                // type's signature, so it has to be fetched here.
                foreach (var constraint in metadata.GetGenericParameter(parameterHandle).GetConstraints())
                    Use(metadata.GetGenericParameterConstraint(constraint).Type);
            }
        }

        /// <summary>An attribute's own type, and the types that its arguments name (<c>typeof</c> and enums).</summary>
        private void UseAttributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var attributeHandle in attributes)
            {
                var attribute = metadata.GetCustomAttribute(attributeHandle);
                // The constructor leads to the attribute's type: a definition for an own
                // attribute, a member reference for an outside one.
                Use(attribute.Constructor);
                // The value is a bare blob, so the decoder asks Signatures how wide each enum is.
                // For Needs(typeof(Hangar.Cells)) it returns one fixed argument whose value is a
                // Named holding Cells.
                var value = attribute.DecodeValue(Signatures);
                foreach (var argument in value.FixedArguments)
                    UseArgument(argument.Type, argument.Value);
                foreach (var argument in value.NamedArguments)
                    UseArgument(argument.Type, argument.Value);
            }
        }

        /// <summary>
        /// An enum argument counts through its type, as its value is a plain number. A typeof
        /// counts through its value, and an array through its items, by recursion. Strings, numbers
        /// and null add nothing beyond their type.
        /// </summary>
        private void UseArgument(Named type, object? value)
        {
            Use(type.Own);
            if (value is Named named)
                Use(named.Own);
            else if (value is ImmutableArray<CustomAttributeTypedArgument<Named>> items)
            {
                foreach (var item in items)
                    UseArgument(item.Type, item.Value);
            }
        }
    }

    /// <summary>
    /// The own types that a signature names, generic arguments included. Outside types name none, but an attribute's
    /// arguments can only be read knowing which is <see cref="Type"/> and what an enum's underlying type is.
    /// </summary>
    private readonly record struct Named(
        ImmutableArray<TypeDefinitionHandle> Own,
        PrimitiveTypeCode Underlying = 0,
        bool IsSystemType = false
    )
    {
        /// <summary>
        /// Own is an empty array and not the default one, because enumerating a default
        /// ImmutableArray throws.
        /// </summary>
        public static readonly Named None = new([]);

        public static readonly Named SystemType = new([], IsSystemType: true);

        /// <summary>
        /// Joins the handles alone: the underlying type and the System.Type mark belong to a single
        /// type and are dropped. Duplicates may remain, and the set of uses absorbs them.
        /// </summary>
        public static Named Of(IEnumerable<Named> parts) => new([.. parts.SelectMany(part => part.Own)]);
    }

    /// <summary>
    /// Answers the metadata decoder's callbacks for both signatures and attribute values, building
    /// each Named from the inside out: List&lt;Cells[]&gt; asks for Cells, then the array, then the
    /// instance.
    /// </summary>
    private sealed class SignatureTypes(MetadataReader metadata)
        : ISignatureTypeProvider<Named, object?>,
            ICustomAttributeTypeProvider<Named>
    {
        /// <summary>Outside types by reference, since most signatures name some.</summary>
        private readonly Dictionary<TypeReferenceHandle, Named> outside = [];

        /// <summary>
        /// Arrays, references, pointers and pinned locals wrap one type and name no other, so the
        /// element's value is passed on as it is.
        /// </summary>
        public Named GetArrayType(Named elementType, ArrayShape shape) => elementType;

        public Named GetByReferenceType(Named elementType) => elementType;

        public Named GetFunctionPointerType(MethodSignature<Named> signature) =>
            Named.Of([signature.ReturnType, .. signature.ParameterTypes]);

        public Named GetGenericInstantiation(Named genericType, ImmutableArray<Named> typeArguments) =>
            Named.Of([genericType, .. typeArguments]);

        /// <summary>
        /// A parameter names no type by itself; its constraints are read where it is declared. That
        /// is why the callers can pass null as the generic context.
        /// </summary>
        public Named GetGenericMethodParameter(object? genericContext, int index) => Named.None;

        public Named GetGenericTypeParameter(object? genericContext, int index) => Named.None;

        public Named GetModifiedType(Named modifier, Named unmodifiedType, bool isRequired) =>
            Named.Of([modifier, unmodifiedType]);

        public Named GetPinnedType(Named elementType) => elementType;

        public Named GetPointerType(Named elementType) => elementType;

        /// <summary>
        /// The code is kept so that GetUnderlyingEnumType can take it from the decoded field of an
        /// own enum.
        /// </summary>
        public Named GetPrimitiveType(PrimitiveTypeCode typeCode) => new([], typeCode);

        public Named GetSZArrayType(Named elementType) => elementType;

        public Named GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            new([handle]);

        /// <summary>
        /// Handles have meaning within one reader. The cache can use them as keys because this
        /// instance serves a single one.
        /// </summary>
        public Named GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            if (!outside.TryGetValue(handle, out var named))
                outside[handle] = named = Outside(reader, handle);
            return named;
        }

        public Named GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public Named GetSystemType() => Named.SystemType;

        /// <summary>A type named in an attribute: by typeof, or as the enum of a boxed argument.</summary>
        public Named GetTypeFromSerializedName(string name)
        {
            // The name is in full, with a plus before a nested type's name, and the assembly's after a comma.
            string own = name.Split(',')[0].Replace('+', '.');
            // With nothing found, FirstOrDefault gives a default handle, which is nil. The name
            // Ns.Outer+Inner, Asm is looked up as Ns.Outer.Inner; the assembly part is not
            // compared, so an own type goes before an outside one of the same full name.
            var handle = metadata.TypeDefinitions.FirstOrDefault(handle => FullName(handle) == own);
            if (!handle.IsNil)
                return new([handle]);
            // The whole name is used here, assembly included, so the runtime can find the type.
            // One that is not found, or is no enum, gives None.
            return Type.GetType(name, throwOnError: false) is { IsEnum: true } outside
                ? OfOutsideEnum(outside)
                : Named.None;
        }

        public PrimitiveTypeCode GetUnderlyingEnumType(Named type)
        {
            // No own handle means an outside enum, whose width was stored when it was resolved.
            // Zero is no defined primitive code and marks an unknown width; without a width the
            // rest of the blob cannot be read, hence the exception.
            if (type.Own.IsEmpty)
                return type.Underlying != 0
                    ? type.Underlying
                    : throw new BadImageFormatException("An attribute names an enum that cannot be found.");
            // An own enum keeps its underlying type in its one instance field.
            foreach (var fieldHandle in metadata.GetTypeDefinition(type.Own[0]).GetFields())
            {
                // The enum's named values are static fields and are passed over. Decoding the
                // instance field calls GetPrimitiveType, which returns its code in Underlying.
                var field = metadata.GetFieldDefinition(fieldHandle);
                if ((field.Attributes & FieldAttributes.Static) == 0)
                    return field.DecodeSignature(this, null).Underlying;
            }
            throw new BadImageFormatException($"{FullName(type.Own[0])} has no underlying type.");
        }

        public bool IsSystemType(Named type) => type.IsSystemType;

        private static Named Outside(MetadataReader reader, TypeReferenceHandle handle)
        {
            var reference = reader.GetTypeReference(handle);
            // A nested outside type has its outer type as scope, not an assembly, and gives None.
            if (reference.ResolutionScope.Kind != HandleKind.AssemblyReference)
                return Named.None;
            string name = $"{reader.GetString(reference.Namespace)}.{reader.GetString(reference.Name)}";
            if (name == "System.Type")
                return Named.SystemType;
            // The assembly is named without a version, so the type comes from whichever one the
            // running process resolves. Type.GetType returns null for a type it cannot find, which
            // also ends as None.
            var assembly = reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope);
            var type = Type.GetType($"{name}, {reader.GetString(assembly.Name)}");
            return type is { IsEnum: true } ? OfOutsideEnum(type) : Named.None;
        }

        /// <summary>
        /// The last arm takes int, the underlying type that C# gives an enum by default.
        /// </summary>
        private static Named OfOutsideEnum(Type type) =>
            Type.GetTypeCode(Enum.GetUnderlyingType(type)) switch
            {
                TypeCode.Byte => new([], PrimitiveTypeCode.Byte),
                TypeCode.SByte => new([], PrimitiveTypeCode.SByte),
                TypeCode.Int16 => new([], PrimitiveTypeCode.Int16),
                TypeCode.UInt16 => new([], PrimitiveTypeCode.UInt16),
                TypeCode.UInt32 => new([], PrimitiveTypeCode.UInt32),
                TypeCode.Int64 => new([], PrimitiveTypeCode.Int64),
                TypeCode.UInt64 => new([], PrimitiveTypeCode.UInt64),
                _ => new([], PrimitiveTypeCode.Int32),
            };

        /// <summary>
        /// Unlike DeclaredOf, this keeps the arity mark, because names serialized in attributes
        /// carry it as well. Nested names are joined by a dot, to match the plus signs replaced in
        /// GetTypeFromSerializedName.
        /// </summary>
        private string FullName(TypeDefinitionHandle handle)
        {
            var type = metadata.GetTypeDefinition(handle);
            var outer = type.GetDeclaringType();
            string name = metadata.GetString(type.Name);
            if (!outer.IsNil)
                return $"{FullName(outer)}.{name}";
            string space = metadata.GetString(type.Namespace);
            return space.Length == 0 ? name : $"{space}.{name}";
        }
    }
}
