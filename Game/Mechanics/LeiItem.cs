using Engine.Animation;
using Engine.Routines;
using Game.Bootstrap;

namespace Game.Mechanics;

/// <summary>One strike: shown for 1.5 seconds with one of its animations picked at random, then back to the pool.</summary>
public sealed class LeiItem : MotionComponent
{
    public const float LifeSeconds = 1.5f;

    public string[] clipName = [];

    private AnimationPlayer? mAnimator;

    public void Spawned()
    {
        mAnimator ??= SceneObject.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        SceneObject.SetActive(true);
        StartRoutine(BackToPool());
        if (clipName.Length > 0)
        {
            string clip = clipName[MotionRandom.Current.Next(0, clipName.Length)];
            mAnimator?.Play(clip, 0);
        }
    }

    private System.Collections.IEnumerator BackToPool()
    {
        yield return Wait.Seconds(LifeSeconds);
        PoolManager.Instance.RecoverItemForPool(SceneObject);
        SceneObject.SetActive(false);
    }
}
