namespace Engine.Content;

/// <summary>
/// Lets content files set a non-public field, such as a component's <c>m_</c> settings. Public fields and
/// public settable properties need no attribute. A marked field may be read-only, since only content sets it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentFieldAttribute : Attribute
{
}
