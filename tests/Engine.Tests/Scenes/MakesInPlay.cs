using Engine.Content;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Names a template it would make copies of in play, as a pool names its items.</summary>
public sealed class MakesInPlay : Component
{
    [ContentField]
    private readonly ObjectTemplate? m_Template = null;

    public ObjectTemplate? Template => m_Template;
}
