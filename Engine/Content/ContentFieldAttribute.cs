namespace Engine.Content;

/// <summary>
/// Lets content files set a non-public field, such as a component's <c>m_</c> settings. Public fields and
/// public settable properties need no attribute.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentFieldAttribute : Attribute
{
}
