using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Mechanics;

/// <summary>Fades out the sprites of its object and its children over a second, with the object's animation stopped first so it cannot bring them back.</summary>
public sealed class HideYGAlpha : MotionComponent
{
    public const float FadeSeconds = 1f;

    private readonly List<SpriteRenderer> mSpArray = [];
    private AnimationPlayer? mAnimator;

    public void HideSprite()
    {
        if (mAnimator is { } animator)
        {
            animator.Enabled = false;
        }

        foreach (SpriteRenderer sprite in mSpArray)
        {
            if (!sprite.IsDestroyed)
            {
                sprite.FadeTo(0f, FadeSeconds);
            }
        }
    }

    protected override void OnStarted()
    {
        mAnimator = GetComponent<AnimationPlayer>();
        SceneObject.GetComponentsInChildren(mSpArray, includeInactive: true);
    }
}
