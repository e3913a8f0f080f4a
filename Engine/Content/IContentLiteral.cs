namespace Engine.Content;

/// <summary>
/// A class that content may write either as an object of its fields or, for the common case, as a bare
/// value: a number, a text, an array or a {"ref": id} reference. The bare value sets the member named by
/// <see cref="LiteralMember"/>, so a parameter reads as <c>"seconds": 2</c> rather than <c>{"constant": 2}</c>.
/// </summary>
public interface IContentLiteral
{
    /// <summary>The settable member, as declared, that a bare value sets.</summary>
    string LiteralMember { get; }
}
