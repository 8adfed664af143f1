/*
 * Builds a table of which folder's types use which other folder's, read from the metadata and IL
 * of a compiled assembly, so that a test can assert that a dependency is absent. All reading
 * happens in the constructor: Reader walks the type definitions, turns base types, signatures and
 * IL tokens into handles of the assembly's own types with the help of Signatures, and files each
 * pair under its two folders. Uses is then a plain lookup. Types of other assemblies decode to
 * empty lists and so drop out.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tumbleshire.Tests.Architecture;

/// <summary>
/// Which top folders of an assembly use which, read from its compiled code: base types, fields,
/// signatures, locals and every type, method and field a method body names. A folder is its
/// namespace under the root namespace (the build keeps the two the same).
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>
    /// Keyed in the direction of use, so (A, B) and (B, A) are separate entries. A missing key
    /// means no use; a folder is never paired with itself, and "" stands for the root namespace.
    /// </summary>
    private readonly Dictionary<(string From, string To), List<string>> _uses = [];

    public FolderGraph(string assemblyPath, string rootNamespace)
    {
        // File and PE reader must stay open until ReadAll returns, because metadata and method
        // bodies are read from them on demand. Only strings are kept afterwards, so both can be
        // closed here.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = new Reader(pe, rootNamespace, _uses);
        reader.ReadAll();
    }

    /// <summary>The types of <paramref name="from"/> that use a type of <paramref name="to"/> ("A -> B" each).</summary>
    public IReadOnlyList<string> Uses(string from, string to) => _uses.TryGetValue((from, to), out var l) ? l : [];

    private sealed class Reader(PEReader pe, string root, Dictionary<(string, string), List<string>> uses)
    {
        /// <summary>
        /// IL opcodes by numeric value, collected from the public static fields of OpCodes. Value
        /// is a short, so two-byte opcodes have negative keys: ceq is 0xFE01, that is -511.
        /// </summary>
        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields()
            .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

        private readonly MetadataReader _md = pe.GetMetadataReader();
        private readonly Signatures _signatures = new();

        public void ReadAll()
        {
            foreach (var th in _md.TypeDefinitions)
            {
                var t = _md.GetTypeDefinition(th);
                // Interfaces have no base type, so the handle can be nil.
                if (!t.BaseType.IsNil) Add(th, t.BaseType);
                foreach (var ih in t.GetInterfaceImplementations()) Add(th, _md.GetInterfaceImplementation(ih).Interface);
                foreach (var fh in t.GetFields()) AddAll(th, _md.GetFieldDefinition(fh).DecodeSignature(_signatures, null));
                foreach (var mh in t.GetMethods()) ReadMethod(th, _md.GetMethodDefinition(mh));
            }
        }

        /// <summary>
        /// Counts the types in a method's signature and locals, then steps through its IL. Each
        /// opcode must advance i by exactly its operand's size, or operand bytes would be read as
        /// opcodes from there on.
        /// </summary>
        private void ReadMethod(TypeDefinitionHandle owner, MethodDefinition m)
        {
            var sig = m.DecodeSignature(_signatures, null);
            AddAll(owner, sig.ReturnType);
            foreach (var p in sig.ParameterTypes) AddAll(owner, p);
            // Abstract and extern methods have no body to read; their signature is already
            // counted.
            if (m.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(m.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_signatures, null)) AddAll(owner, local);
            var il = body.GetILBytes()!;
            var i = 0;
            while (i < il.Length)
            {
                short code = il[i++];
                // 0xFE is the prefix of the two-byte opcodes. Bytes FE 01 become 0xFE01, and the
                // cast to short gives the same negative key as in OpCodesByValue.
                if (code == 0xFE) code = (short)(0xFE00 | il[i++]);
                switch (OpCodesByValue[code].OperandType)
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                    case OperandType.InlineVar: i += 2; break;
                    case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                    // A switch holds a 4-byte count and then one 4-byte target per case: three
                    // cases take 4 + 4 * 3 = 16 bytes.
                    case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                    // These operands are metadata tokens that lead to a type. String tokens are
                    // also 4 bytes but go to the default arm, since they name no entity.
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        Add(owner, MetadataTokens.EntityHandle(BitConverter.ToInt32(il, i)));
                        i += 4;
                        break;
                    default: i += 4; break;
                }
            }
        }

        private void Add(TypeDefinitionHandle owner, EntityHandle used) => AddAll(owner, Types(used));

        private void AddAll(TypeDefinitionHandle owner, IEnumerable<TypeDefinitionHandle> used)
        {
            var from = Folder(owner);
            if (from == null) return;
            foreach (var u in used)
            {
                var to = Folder(u);
                // Skips types outside the root and uses within one folder. The root's own "" is
                // not null, so it counts as a folder.
                if (to == null || to == from) continue;
                if (!uses.TryGetValue((from, to), out var list)) uses[(from, to)] = list = [];
                var pair = Name(owner) + " -> " + Name(u);
                // A type may use another many times; the pair is listed once.
                if (!list.Contains(pair)) list.Add(pair);
            }
        }

        /// <summary>
        /// Resolves a token to the assembly's own types it names. A plain reference to a type of
        /// another assembly falls to the default arm and gives nothing.
        /// </summary>
        private List<TypeDefinitionHandle> Types(EntityHandle h)
        {
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition: return [(TypeDefinitionHandle)h];
                case HandleKind.TypeSpecification: return _md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(_signatures, null);
                // A call to a method defined here counts its declaring type only, not the types in
                // that method's signature.
                case HandleKind.MethodDefinition: return [_md.GetMethodDefinition((MethodDefinitionHandle)h).GetDeclaringType()];
                case HandleKind.FieldDefinition: return [_md.GetFieldDefinition((FieldDefinitionHandle)h).GetDeclaringType()];
                case HandleKind.MethodSpecification:
                    var generic = _md.GetMethodSpecification((MethodSpecificationHandle)h);
                    // For a call such as Load<Foo>() both the method's declaring type and Foo
                    // count.
                    return [.. Types(generic.Method), .. generic.DecodeSignature(_signatures, null).SelectMany(a => a)];
                case HandleKind.MemberReference:
                    var member = _md.GetMemberReference((MemberReferenceHandle)h);
                    // Members of generic instances come this way: for List<Foo>.Add the parent is
                    // a type specification that yields Foo. The list is extended below, so Types
                    // must return a fresh one each time.
                    var list = Types(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                    {
                        var sig = member.DecodeMethodSignature(_signatures, null);
                        list.AddRange(sig.ReturnType);
                        foreach (var p in sig.ParameterTypes) list.AddRange(p);
                    }
                    else
                    {
                        list.AddRange(member.DecodeFieldSignature(_signatures, null));
                    }
                    return list;
                default: return [];
            }
        }

        /// <summary>The top folder of a type (nested and compiler-made types count as their outermost type's), or null outside the root.</summary>
        private string? Folder(TypeDefinitionHandle h)
        {
            var t = _md.GetTypeDefinition(h);
            while (t.IsNested) t = _md.GetTypeDefinition(t.GetDeclaringType());
            var ns = _md.GetString(t.Namespace);
            if (ns == root) return "";
            // The added dot keeps a sibling such as "Tumbleshire.GameX" out. With root
            // "Tumbleshire.Game", "Tumbleshire.Game.UI.Tweening" gives "UI".
            return ns.StartsWith(root + ".", StringComparison.Ordinal) ? ns[(root.Length + 1)..].Split('.')[0] : null;
        }

        private string Name(TypeDefinitionHandle h)
        {
            var t = _md.GetTypeDefinition(h);
            var name = _md.GetString(t.Name);
            // Prepends each enclosing type, giving "Namespace.Outer+Inner"; the loop ends on the
            // outermost type, which holds the namespace.
            while (t.IsNested)
            {
                t = _md.GetTypeDefinition(t.GetDeclaringType());
                name = _md.GetString(t.Name) + "+" + name;
            }
            return _md.GetString(t.Namespace) + "." + name;
        }
    }

    /// <summary>Reads a signature as the list of the assembly's own types it names.</summary>
    private sealed class Signatures : ISignatureTypeProvider<List<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// Arrays, references, pointers and pinned locals add no type of their own, so they pass on
        /// their element's list.
        /// </summary>
        public List<TypeDefinitionHandle> GetArrayType(List<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public List<TypeDefinitionHandle> GetByReferenceType(List<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// Types named only inside a function pointer's signature are not counted.
        /// </summary>
        public List<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<List<TypeDefinitionHandle>> signature) => [];
        /// <summary>
        /// For List&lt;Foo&gt; the generic type is foreign and empty, and the argument still yields
        /// Foo.
        /// </summary>
        public List<TypeDefinitionHandle> GetGenericInstantiation(List<TypeDefinitionHandle> genericType, ImmutableArray<List<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];
        /// <summary>
        /// A type parameter names no concrete type; its argument is counted where the instantiation
        /// is written. That is why a null generic context is enough throughout.
        /// </summary>
        public List<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => [];
        public List<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => [];
        public List<TypeDefinitionHandle> GetModifiedType(List<TypeDefinitionHandle> modifier, List<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
        public List<TypeDefinitionHandle> GetPinnedType(List<TypeDefinitionHandle> elementType) => elementType;
        public List<TypeDefinitionHandle> GetPointerType(List<TypeDefinitionHandle> elementType) => elementType;
        public List<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
        public List<TypeDefinitionHandle> GetSZArrayType(List<TypeDefinitionHandle> elementType) => elementType;
        public List<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        public List<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [];
        public List<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
