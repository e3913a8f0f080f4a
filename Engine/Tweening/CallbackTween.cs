using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>A tween of no length whose completion is the point: a timed call, or a callback step of a sequence.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback, SceneObject? target)
        : base(target, 0f)
    {
        OnComplete(callback);
    }

    private protected override void OnBegin()
    {
    }

    private protected override void OnUpdate(float time, float progress)
    {
    }
}
