/*
 * Turns a compilation into one generated source text and a set of diagnostics. A single pipeline
 * step makes a SymbolFacts, lets ContentClassFinder gather classes and collections with it, and
 * hands those lists to BindingWriter. Kinds the finder could not reach and members the writer
 * lists as unbindable become errors. The step returns all of it as a GeneratedBinding, and the
 * output step only reports and adds what that holds.
 */
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// Generates, for the assembly being compiled, the binding from content to code: which classes content can fill,
/// typed setters and getters of their members, factories for their lists and maps, the values the state dump reads
/// and the methods a method-call action or a clip event may call by name.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ContentBindingGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor s_unreachableKind = new(
        "CB0001",
        "Content kind cannot be bound",
        "{0} is registered as a content kind but generated code cannot name it; make it internal or public",
        "ContentBinding",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor s_unbindableMember = new(
        "CB0002",
        "Content member cannot be bound",
        "{0} is set by content but sits in a generic class, where generated code reaches only accessible, writable members; make it public, or settable",
        "ContentBinding",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        IncrementalValueProvider<GeneratedBinding> binding = context.CompilationProvider.Select(static (compilation, cancellation) =>
        {
            var facts = new SymbolFacts(compilation);
            // With no component type resolved there is nothing to search for; the empty source
            // tells the output step to add no file.
            if (facts.Component is null)
            {
                return new GeneratedBinding("", []);
            }

            var finder = new ContentClassFinder(facts);
            // Must finish before the writer runs, which takes the lists this call fills.
            finder.FindIn(compilation, cancellation);
            var writer = new BindingWriter(facts);
            string source = writer.Write(compilation.AssemblyName ?? "Assembly", finder.Classes, finder.Collections);
            var problems = new System.Collections.Generic.List<Diagnostic>();
            foreach ((ITypeSymbol type, Location location) in finder.Unreachable)
            {
                problems.Add(Diagnostic.Create(s_unreachableKind, location, type.ToDisplayString()));
            }

            foreach (ISymbol member in writer.Unbindable)
            {
                // Location.None covers a symbol with an empty location array, where taking the
                // first would throw.
                problems.Add(Diagnostic.Create(s_unbindableMember, member.Locations.Length > 0 ? member.Locations[0] : Location.None, member.ToDisplayString()));
            }

            return new GeneratedBinding(source, [.. problems]);
        });

        context.RegisterSourceOutput(binding, static (output, generated) =>
        {
            // Problems do not hold the source back: a binding with errors is still added when it
            // has text.
            foreach (Diagnostic problem in generated.Problems)
            {
                output.ReportDiagnostic(problem);
            }

            if (generated.Source.Length > 0)
            {
                output.AddSource("ContentBindings.g.cs", generated.Source);
            }
        });
    }
}
