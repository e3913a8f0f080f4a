using Engine.Scenes;

namespace Vantle;

/// <summary>
/// A component class whose <see cref="Instance"/> is the most recently created component of that class.
/// The instance is kept after it is destroyed, so callers that may outlive it check <c>IsDestroyed</c>.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static T? _instance;

    public static T? Instance => _instance;

    /// <summary>Records this component as the instance; subclasses that override it call the base first.</summary>
    protected override void OnCreated() => _instance = (T)this;
}
