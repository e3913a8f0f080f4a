using Engine.Scenes;

namespace Game.Dialogue;

/// <summary>
/// Base of the dialogue's box controllers, which are shown and hidden rather than made and destroyed.
/// <see cref="Release"/> stands for the controller's own clean-up: the engine's <c>Destroy</c> already means
/// destroying the component, so the hook that runs when it is destroyed has a name of its own.
/// </summary>
public abstract class CtrlBase : Component
{
    /// <summary>Draws the box above its siblings and activates it.</summary>
    public virtual void Show()
    {
        SceneObject.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Runs once when the component is destroyed.</summary>
    public virtual void Release()
    {
    }

    protected sealed override void OnDestroyed() => Release();
}
