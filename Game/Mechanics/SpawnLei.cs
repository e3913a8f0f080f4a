using System.Numerics;
using Engine.Content;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Mechanics;

/// <summary>
/// Strikes at random places at random intervals for as long as its object is active: x a whole number in
/// [randomX[0], randomX[1]), y in [randomY[0], randomY[1]], a size between 0.6 and 0.8, drawn from the level's
/// random source in that order so a seeded level strikes the same way every time. The wait is counted in
/// its frames, so one chain of strikes runs however often <see cref="StartSpawn"/> is called, it pauses while
/// the object is inactive and makes no garbage.
/// </summary>
public sealed class SpawnLei : MotionComponent
{
    public Transform? parent;
    public ObjectTemplate? itemTemplate;
    public int[] randomX = [0, 1];
    public float[] randomY = [0f, 0f];
    public float[] randomTime = [1f, 2f];

    private float interval;
    private float mWaited;
    private bool mIsWaiting;

    /// <summary>The wait before the next strike, as last drawn.</summary>
    public float Interval => interval;

    public void StartSpawn()
    {
        Spawn();
        MachineRandom random = MotionRandom.Current;
        interval = Between(random, randomTime);
        mWaited = 0f;
        mIsWaiting = true;
    }

    public void Spawn()
    {
        if (itemTemplate is null || randomX.Length < 2 || randomY.Length < 2)
        {
            return;
        }

        MachineRandom random = MotionRandom.Current;
        int x = randomX[1] > randomX[0] ? random.Next(randomX[0], randomX[1]) : randomX[0];
        float y = randomY[0] == randomY[1] ? randomY[0] : Between(random, randomY);
        float s = 0.6f + (0.2f * random.NextSingle());
        SceneObject strike = RandomSpawn.Spawn(parent, itemTemplate, new Vector3(x, y, 0f), new Vector3(s), null);
        strike.GetComponent<LeiItem>()?.Spawned();
    }

    protected override void OnStarted() => StartSpawn();

    private static float Between(MachineRandom random, float[] range) =>
        range.Length < 2 ? 0f : range[0] + ((range[1] - range[0]) * random.NextSingle());

    protected override void OnFrame()
    {
        if (!mIsWaiting)
        {
            return;
        }

        mWaited += DeltaTime;
        if (mWaited >= interval)
        {
            mIsWaiting = false;
            StartSpawn();
        }
    }
}
