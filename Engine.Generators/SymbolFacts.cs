/*
 * Answers questions about symbols against a fixed set of engine and library types. The constructor
 * looks each of them up once in the compilation, and the tests compare symbols with what it found.
 * A type that does not resolve stays null, and a test against it answers false instead of
 * throwing. Symbols belong to their compilation, so ContentBindingGenerator makes a new instance
 * for each one and shares it between the finder and the writer.
 */
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>What the binding needs to know of a symbol: whether generated code may name it, reach it, and give it null.</summary>
internal sealed class SymbolFacts
{
    public const string ComponentName = "Engine.Scenes.Component";
    public const string ConfigAssetName = "Engine.Content.ConfigAsset";
    public const string StateActionName = "Engine.StateMachines.StateAction";
    public const string ContentTypesName = "Engine.Content.ContentTypes";
    /// <summary>
    /// Lookup by metadata name does not know C#'s short form for attributes, so the Attribute
    /// suffix has to be spelled out.
    /// </summary>
    public const string ContentFieldName = "Engine.Content.ContentFieldAttribute";
    public const string ContentRecordName = "Engine.Content.ContentRecordAttribute";

    /// <summary>
    /// Gives names that compile wherever they are pasted: Game.Door becomes global::Game.Door,
    /// System.Int32 becomes int, and an identifier that is a C# keyword gets an @. Nullable marks
    /// on reference types are left out.
    /// </summary>
    private static readonly SymbolDisplayFormat s_codeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .WithMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.UseSpecialTypes | SymbolDisplayMiscellaneousOptions.EscapeKeywordIdentifiers);

    private readonly Compilation m_compilation;

    public SymbolFacts(Compilation compilation)
    {
        m_compilation = compilation;
        Component = compilation.GetTypeByMetadataName(ComponentName);
        ConfigAsset = compilation.GetTypeByMetadataName(ConfigAssetName);
        StateAction = compilation.GetTypeByMetadataName(StateActionName);
        ContentTypes = compilation.GetTypeByMetadataName(ContentTypesName);
        ContentField = compilation.GetTypeByMetadataName(ContentFieldName);
        ContentRecord = compilation.GetTypeByMetadataName(ContentRecordName);
        // A generic type's metadata name ends in its number of type parameters. The lookup gives
        // the open definition, which is why IsList and IsTextMap compare OriginalDefinition.
        List = compilation.GetTypeByMetadataName("System.Collections.Generic.List`1");
        Dictionary = compilation.GetTypeByMetadataName("System.Collections.Generic.Dictionary`2");
        Vector2 = compilation.GetTypeByMetadataName("System.Numerics.Vector2");
        Vector3 = compilation.GetTypeByMetadataName("System.Numerics.Vector3");
        Color = compilation.GetTypeByMetadataName("Engine.Rendering.Color");
    }

    public INamedTypeSymbol? Component { get; }

    public INamedTypeSymbol? ConfigAsset { get; }

    public INamedTypeSymbol? StateAction { get; }

    public INamedTypeSymbol? ContentTypes { get; }

    public INamedTypeSymbol? ContentField { get; }

    public INamedTypeSymbol? ContentRecord { get; }

    public INamedTypeSymbol? List { get; }

    public INamedTypeSymbol? Dictionary { get; }

    private INamedTypeSymbol? Vector2 { get; }

    private INamedTypeSymbol? Vector3 { get; }

    private INamedTypeSymbol? Color { get; }

    public IAssemblySymbol Assembly => m_compilation.Assembly;

    public static string Code(ITypeSymbol type) => type.ToDisplayString(s_codeFormat);

    public static bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol? baseType)
    {
        if (baseType is null)
        {
            return false;
        }

        // Starts at the type itself, so Component counts as deriving from Component.
        for (ITypeSymbol? level = type; level is not null; level = level.BaseType)
        {
            // Comparing original definitions lets a closed generic base match its open form.
            if (SymbolEqualityComparer.Default.Equals(level.OriginalDefinition, baseType))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks for exactly this attribute class among those on the member itself: an attribute
    /// derived from it does not count, nor does one on an overridden member.
    /// </summary>
    public bool IsMarked(ISymbol member) =>
        ContentField is not null && member.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, ContentField));

    /// <summary>
    /// The mark is not inherited: a class derived from a record needs its own to be found as one.
    /// </summary>
    public bool IsRecord(ITypeSymbol type) =>
        ContentRecord is not null && type.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, ContentRecord));

    /// <summary>Generated code, a class of this assembly, can write the type's name.</summary>
    public bool IsNameable(ITypeSymbol type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                // An array is as nameable as its element, through any nesting: Door[][] comes down
                // to Door.
                return IsNameable(array.ElementType);
            case INamedTypeSymbol named when named.TypeKind != TypeKind.Error && !named.IsAnonymousType:
                // Access is judged as from top-level code of this assembly, so an internal class
                // passes and a private nested one fails. Type arguments must pass as well:
                // List<Hidden> fails when Hidden does.
                return m_compilation.IsSymbolAccessibleWithin(named, m_compilation.Assembly) && named.TypeArguments.All(IsNameable);
            // Type parameters, pointers and dynamic end here, having no name that generated code
            // could write on its own.
            default:
                return false;
        }
    }

    /// <summary>Generated code can use the member directly; otherwise it goes through an accessor the runtime binds.</summary>
    public bool IsReachable(ISymbol member) => m_compilation.IsSymbolAccessibleWithin(member, m_compilation.Assembly);

    /// <summary>
    /// A null may be written to the member: a nullable value type, or a reference its declaration does not declare
    /// never null (an annotated or unannotated-generic type, or one allowed by attribute).
    /// </summary>
    public static bool AcceptsNull(ISymbol member, ITypeSymbol type, ITypeSymbol declaredType)
    {
        // Value types are settled before attributes are read: int? accepts null, int does not.
        if (type.IsValueType)
        {
            return type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T;
        }

        // An attribute outranks the annotation: a string property marked AllowNull accepts null
        // though its type says otherwise. The first of the two found decides.
        foreach (AttributeData attribute in member.GetAttributes())
        {
            switch (attribute.AttributeClass?.ToDisplayString())
            {
                case "System.Diagnostics.CodeAnalysis.AllowNullAttribute":
                    return true;
                case "System.Diagnostics.CodeAnalysis.DisallowNullAttribute":
                    return false;
            }
        }

        // A type from code without nullable annotations counts as accepting null, since only an
        // explicit NotAnnotated refuses. So string? passes and an annotated context's plain string
        // does not; a member declared as T passes even where T is closed as string.
        return declaredType.NullableAnnotation != NullableAnnotation.NotAnnotated || declaredType is ITypeParameterSymbol;
    }

    /// <summary>The kinds the state dump writes: numbers, flags, texts, enums, vectors and colours.</summary>
    public bool IsSimple(ITypeSymbol type) =>
        type.TypeKind == TypeKind.Enum
        || type.SpecialType is SpecialType.System_Boolean or SpecialType.System_Char or SpecialType.System_SByte or SpecialType.System_Byte
            or SpecialType.System_Int16 or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32
            or SpecialType.System_Int64 or SpecialType.System_UInt64 or SpecialType.System_Single or SpecialType.System_Double
            or SpecialType.System_IntPtr or SpecialType.System_UIntPtr or SpecialType.System_String
        || SymbolEqualityComparer.Default.Equals(type, Vector2)
        || SymbolEqualityComparer.Default.Equals(type, Vector3)
        || SymbolEqualityComparer.Default.Equals(type, Color);

    public bool IsList(ITypeSymbol type, out ITypeSymbol item)
    {
        // An out parameter needs a value on failure too; item is the element type only when the
        // result is true.
        item = type;
        // Only List<T> itself matches; IList<T> or a class derived from List<T> does not.
        if (type is INamedTypeSymbol { IsGenericType: true } named && SymbolEqualityComparer.Default.Equals(named.OriginalDefinition, List))
        {
            item = named.TypeArguments[0];
            return true;
        }

        return false;
    }

    public bool IsTextMap(ITypeSymbol type, out ITypeSymbol value)
    {
        value = type;
        // The key must be string. Dictionary<int, Door> answers false, and ContentClassFinder then
        // drops it as a System type, so Door is not reached through it.
        if (type is INamedTypeSymbol { IsGenericType: true } named && SymbolEqualityComparer.Default.Equals(named.OriginalDefinition, Dictionary)
            && named.TypeArguments[0].SpecialType == SpecialType.System_String)
        {
            value = named.TypeArguments[1];
            return true;
        }

        return false;
    }
}
