using Engine.StateMachines;

namespace Game.Mechanics;

/// <summary>
/// The one random source of the level mechanics: the state machines' own, so that a level that seeds it (see
/// <see cref="RandomSeed"/>) repeats its flights, strikes and random events in a walkthrough.
/// </summary>
public static class MotionRandom
{
    public static MachineRandom Current => StateMachineGlobals.Current.Random;
}
