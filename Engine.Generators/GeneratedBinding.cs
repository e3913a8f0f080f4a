using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>One assembly's generated source and the problems found writing it.</summary>
internal sealed class GeneratedBinding
{
    public GeneratedBinding(string source, ImmutableArray<Diagnostic> problems)
    {
        Source = source;
        Problems = problems;
    }

    public string Source { get; }

    public ImmutableArray<Diagnostic> Problems { get; }
}
