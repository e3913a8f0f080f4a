using Engine.Animation;
using Game.Bootstrap;

namespace Game.Mechanics;

/// <summary>
/// One strike: shown for 1.5 seconds with one of its animations picked at random, then back to the pool. The
/// time is counted in its frames rather than by a routine, so a storm of strikes makes no garbage.
/// </summary>
public sealed class LeiItem : MotionComponent
{
    public const float LifeSeconds = 1.5f;

    public string[] clipName = [];

    private AnimationPlayer? mAnimator;
    private float mShown;
    private bool mIsShown;

    public void Spawned()
    {
        mAnimator ??= SceneObject.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        SceneObject.SetActive(true);
        mShown = 0f;
        mIsShown = true;
        if (clipName.Length > 0)
        {
            string clip = clipName[MotionRandom.Current.Next(0, clipName.Length)];
            mAnimator?.Play(clip, 0);
        }
    }

    protected override void OnFrame()
    {
        if (!mIsShown)
        {
            return;
        }

        mShown += DeltaTime;
        if (mShown >= LifeSeconds)
        {
            mIsShown = false;
            PoolManager.Instance.RecoverItemForPool(SceneObject);
            SceneObject.SetActive(false);
        }
    }
}
