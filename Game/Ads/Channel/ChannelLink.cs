using Engine.Scenes;

namespace Game.Ads;

/// <summary>Marks a scene object for its channel's table: when it is created the row <see cref="ID"/> says what becomes of it (or of <see cref="Go"/>).</summary>
public sealed class ChannelLink : Component
{
    public int ID;

    /// <summary>The object to act on in place of the marker's own.</summary>
    public SceneObject? Go;

    protected override void OnCreated() => ChannelManager.SP.LinkCreated(ID, Go ?? SceneObject);
}
