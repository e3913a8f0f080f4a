using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>Which declared members content may set, the state dump reads, and actions and clip events may call.</summary>
internal static class ContentMemberRules
{
    /// <summary>
    /// Public fields that are not read-only, public settable properties, and any field or property marked as a content
    /// field (a marked field may be read-only: content sets it once, when the object is built).
    /// </summary>
    public static bool IsSettable(ISymbol member, SymbolFacts facts, out ITypeSymbol type)
    {
        switch (member)
        {
            case IFieldSymbol field when !field.IsStatic && !field.IsConst && !field.IsImplicitlyDeclared:
                type = field.Type;
                bool marked = facts.IsMarked(field);
                return (marked || !field.IsReadOnly) && (marked || field.DeclaredAccessibility == Accessibility.Public);
            case IPropertySymbol property when !property.IsStatic && !property.IsIndexer && property.SetMethod is not null
                && property.ExplicitInterfaceImplementations.IsEmpty:
                type = property.Type;
                return property.SetMethod.DeclaredAccessibility == Accessibility.Public || facts.IsMarked(property);
            default:
                type = null!;
                return false;
        }
    }

    /// <summary>Public fields and readable public properties of the simple kinds, but the flags the dump writes itself.</summary>
    public static bool IsDumped(ISymbol member, SymbolFacts facts, out ITypeSymbol type)
    {
        switch (member)
        {
            case IFieldSymbol field when !field.IsStatic && !field.IsConst && !field.IsImplicitlyDeclared && field.DeclaredAccessibility == Accessibility.Public:
                type = field.Type;
                return facts.IsSimple(type);
            case IPropertySymbol property when !property.IsStatic && !property.IsIndexer && property.GetMethod is { DeclaredAccessibility: Accessibility.Public }
                && property.ExplicitInterfaceImplementations.IsEmpty && property.DeclaredAccessibility == Accessibility.Public
                && property.Name is not ("Enabled" or "IsActiveAndEnabled" or "IsDestroyed"):
                type = property.Type;
                return facts.IsSimple(type);
            default:
                type = null!;
                return false;
        }
    }

    /// <summary>
    /// Instance methods with no argument or one number, flag or text, as a method-call action or a clip event names them.
    /// An override is left to the declaration it overrides, which calls it.
    /// </summary>
    public static bool IsCallable(ISymbol member, SymbolFacts facts, out string argumentKind)
    {
        argumentKind = "None";
        if (member is not IMethodSymbol { MethodKind: MethodKind.Ordinary, IsStatic: false, IsGenericMethod: false, IsOverride: false, IsImplicitlyDeclared: false } method
            || method.ReturnsByRef || method.ReturnsByRefReadonly || method.ReturnType.IsRefLikeType
            || !(method.ReturnsVoid || facts.IsNameable(method.ReturnType)) || method.Parameters.Length > 1)
        {
            return false;
        }

        if (method.Parameters.Length == 0)
        {
            return true;
        }

        IParameterSymbol parameter = method.Parameters[0];
        if (parameter.RefKind != RefKind.None || parameter.IsParams)
        {
            return false;
        }

        argumentKind = parameter.Type.SpecialType switch
        {
            SpecialType.System_Int32 => "WholeNumber",
            SpecialType.System_Single => "RealNumber",
            SpecialType.System_Boolean => "Flag",
            SpecialType.System_String => "Text",
            _ => "",
        };
        return argumentKind.Length > 0;
    }
}
