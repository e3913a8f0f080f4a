using Engine.StateMachines;

namespace Game.Mechanics;

/// <summary>
/// Seeds the random source of the level's machines and mechanics when its object is created, so a level with
/// random parts plays the same way each time and its walkthrough can rely on it.
/// </summary>
public sealed class RandomSeed : MotionComponent
{
    public int seed;

    protected override void OnCreated() => StateMachineGlobals.Current.Random = new MachineRandom((ulong)seed);
}
