/*
 * Gathers types in two scans that share the same lists and seen sets. FindIn first walks the types
 * the assembly declares, then searches its syntax trees for calls that name further types. Both
 * scans end in Add or AddHeld, which call each other: Add records a class and passes the types of
 * its settable members to AddHeld, which unwraps nullables and collections and gives what remains
 * back to Add. The seen sets stop that recursion when types refer to each other. The lists are
 * complete only once FindIn has returned.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Engine.Generators;

/// <summary>
/// Finds the classes one assembly's content may fill: its components, configuration assets, state actions, the
/// classes it registers as content kinds, those marked as records and the types its loaders read by themselves; then, over and over, their base classes and
/// the classes, lists and maps their settable members hold. A class of another assembly reached that way is bound
/// here too, so no member type is left without a binding whichever assembly first needs it.
/// </summary>
internal sealed class ContentClassFinder
{
    private readonly SymbolFacts m_facts;
    /// <summary>
    /// The default comparer ignores nullable reference annotations, so Door and Door? count as one
    /// class.
    /// </summary>
    private readonly HashSet<ITypeSymbol> m_seen = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Keyed by the collection type, not its item: int[] and List&lt;int&gt; are both recorded,
    /// each with item int.
    /// </summary>
    private readonly HashSet<ITypeSymbol> m_collectionsSeen = new(SymbolEqualityComparer.Default);

    public ContentClassFinder(SymbolFacts facts) => m_facts = facts;

    public List<INamedTypeSymbol> Classes { get; } = [];

    /// <summary>Arrays, lists and text-keyed maps of members, each with the type it holds.</summary>
    public List<(CollectionKind Kind, ITypeSymbol Item)> Collections { get; } = [];

    /// <summary>Classes named as content kinds that generated code cannot reach.</summary>
    public List<(ITypeSymbol Type, Location Location)> Unreachable { get; } = [];

    public void FindIn(Compilation compilation, CancellationToken cancellation)
    {
        // The assembly's own global namespace leaves out the types of referenced assemblies; those
        // get in only through members, base classes and calls.
        foreach (INamedTypeSymbol type in DeclaredTypes(compilation.Assembly.GlobalNamespace))
        {
            cancellation.ThrowIfCancellationRequested();
            // A generic class is skipped because its open form cannot be filled; a closed one such
            // as Pool<Door> still gets in as a base class or a member's type.
            if (type.TypeKind == TypeKind.Class && !type.IsStatic && !type.IsGenericType
                && (SymbolFacts.DerivesFrom(type, m_facts.Component) || SymbolFacts.DerivesFrom(type, m_facts.ConfigAsset)
                    || SymbolFacts.DerivesFrom(type, m_facts.StateAction) || m_facts.IsRecord(type)))
            {
                Add(type);
            }
        }

        foreach (SyntaxTree tree in compilation.SyntaxTrees)
        {
            cancellation.ThrowIfCancellationRequested();
            string text = tree.GetText(cancellation).ToString();
            // Both call patterns below need one of these words in the source, so a tree with
            // neither is passed over before its nodes are walked.
            if (!text.Contains("Register") && !text.Contains("ValueReader"))
            {
                continue;
            }

            // Made at the first call that needs it, then shared by the rest of the tree.
            SemanticModel? model = null;
            foreach (InvocationExpressionSyntax call in tree.GetRoot(cancellation).DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                // Matched by spelling alone: the receiver must be the bare name ValueReader and
                // the second argument a typeof, as in ValueReader.TryRead(node, typeof(Door),
                // ...).
                if (call.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: "TryRead", Expression: IdentifierNameSyntax { Identifier.Text: "ValueReader" } }
                    && call.ArgumentList.Arguments.Count > 1 && call.ArgumentList.Arguments[1].Expression is TypeOfExpressionSyntax read)
                {
                    // A loader that reads one value of a fixed type by itself needs that type's binding as a member would.
                    model ??= compilation.GetSemanticModel(tree);
                    if (model.GetTypeInfo(read.Type, cancellation).Type is { } readType)
                    {
                        AddHeld(readType);
                    }

                    continue;
                }

                // The type arguments must be written out, as in types.Register<Door>(...); a call
                // that leaves them to inference has no generic name here and is passed over.
                if (call.Expression is not MemberAccessExpressionSyntax { Name: GenericNameSyntax name } || !name.Identifier.Text.StartsWith("Register", System.StringComparison.Ordinal))
                {
                    continue;
                }

                model ??= compilation.GetSemanticModel(tree);
                // The name only narrows the search; the resolved method must belong to
                // ContentTypes, so another class's Register<T> adds nothing.
                if (model.GetSymbolInfo(call, cancellation).Symbol is IMethodSymbol method
                    && SymbolEqualityComparer.Default.Equals(method.ContainingType, m_facts.ContentTypes) && method.TypeArguments.Length > 0)
                {
                    // The last type argument is taken as the kind: Register<Component, Door> would
                    // give Door.
                    ITypeSymbol registered = method.TypeArguments[method.TypeArguments.Length - 1];
                    // Tested here although Add tests it too, because Add drops such a type
                    // silently while a registered one has to be reported at its call.
                    if (!m_facts.IsNameable(registered))
                    {
                        Unreachable.Add((registered, call.GetLocation()));
                        continue;
                    }

                    Add(registered);
                }
            }
        }
    }

    private void Add(ITypeSymbol type)
    {
        // The special type test drops string and ends the walk up the base classes at object.
        // m_seen.Add stands last, so only a type that passed the other tests is noted as seen.
        if (type is not INamedTypeSymbol { TypeKind: TypeKind.Class, IsStatic: false } named || named.SpecialType != SpecialType.None
            || IsSystem(named) || !m_facts.IsNameable(named) || named.TypeArguments.Any(t => t is ITypeParameterSymbol)
            || !m_seen.Add(named))
        {
            return;
        }

        Classes.Add(named);
        // GetMembers lists only what the class itself declares, so inherited members are covered
        // by adding the base class. A derived class therefore enters Classes before a base first
        // reached through it.
        if (named.BaseType is { } baseType)
        {
            Add(baseType);
        }

        foreach (ISymbol member in named.GetMembers())
        {
            if (ContentMemberRules.IsSettable(member, m_facts, out ITypeSymbol memberType))
            {
                AddHeld(memberType);
            }
        }
    }

    /// <summary>
    /// Peels one layer a call: Dictionary&lt;string, Door[]&gt; records a map of Door[], then an
    /// array of Door, then the class Door. An array of higher rank matches no case and is dropped
    /// by Add.
    /// </summary>
    private void AddHeld(ITypeSymbol type)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
        {
            AddHeld(nullable.TypeArguments[0]);
        }
        else if (type is IArrayTypeSymbol { Rank: 1 } array)
        {
            AddCollection(CollectionKind.Array, type, array.ElementType);
        }
        else if (m_facts.IsList(type, out ITypeSymbol item))
        {
            AddCollection(CollectionKind.List, type, item);
        }
        else if (m_facts.IsTextMap(type, out ITypeSymbol value))
        {
            AddCollection(CollectionKind.Map, type, value);
        }
        else
        {
            Add(type);
        }
    }

    private void AddCollection(CollectionKind kind, ITypeSymbol collection, ITypeSymbol item)
    {
        // An item generated code cannot name ends the branch here: neither the collection nor
        // anything its item holds is recorded.
        if (!m_facts.IsNameable(item) || !m_collectionsSeen.Add(collection))
        {
            return;
        }

        Collections.Add((kind, item));
        AddHeld(item);
    }

    private static bool IsSystem(INamedTypeSymbol type)
    {
        string name = type.ContainingNamespace?.ToDisplayString() ?? "";
        // The dot in the prefix keeps a namespace such as Systems out of the match, while
        // System.Numerics is caught.
        return name == "System" || name.StartsWith("System.", System.StringComparison.Ordinal) || name.StartsWith("Microsoft.", System.StringComparison.Ordinal);
    }

    private static IEnumerable<INamedTypeSymbol> DeclaredTypes(INamespaceSymbol space)
    {
        foreach (INamespaceOrTypeSymbol member in space.GetMembers())
        {
            if (member is INamespaceSymbol inner)
            {
                foreach (INamedTypeSymbol type in DeclaredTypes(inner))
                {
                    yield return type;
                }
            }
            else if (member is INamedTypeSymbol type)
            {
                foreach (INamedTypeSymbol nested in WithNested(type))
                {
                    yield return nested;
                }
            }
        }
    }

    /// <summary>
    /// Yields a type before those nested in it, at any depth: Outer, Outer.Inner, Outer.Inner.Leaf.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> WithNested(INamedTypeSymbol type)
    {
        yield return type;
        foreach (INamedTypeSymbol nested in type.GetTypeMembers())
        {
            foreach (INamedTypeSymbol inner in WithNested(nested))
            {
                yield return inner;
            }
        }
    }
}
