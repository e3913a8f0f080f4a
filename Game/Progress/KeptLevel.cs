namespace Game.Progress;

/// <summary>
/// A level left unfinished, as it stood at its last change: written beside the save, one file per level, and
/// put back when the level is entered again. The field order is the order of the keys in the file.
/// </summary>
public sealed class KeptLevel
{
    /// <summary>The layout of this record; a file of another layout is not read.</summary>
    public const int CurrentVersion = 2;

    public int Version = CurrentVersion;

    /// <summary>The level's id in the level table.</summary>
    public string Level = "";

    /// <summary>The hash of the level's scene file and the tables it plays by, when it was kept; content changed since starts the level fresh.</summary>
    public string ContentHash = "";

    /// <summary>Scaled seconds the level had been played, over every time it was entered and put back.</summary>
    public double PlayTime;

    /// <summary>Where the random source of the level's machines and mechanics stood, so it goes on with the same draws.</summary>
    public ulong RandomState;

    /// <summary>The stage shown, from 1.</summary>
    public int Stage = 1;

    /// <summary>The close-up shown over the stage, by its object's key among <see cref="Objects"/>; empty when none shows.</summary>
    public string CloseUp = "";

    /// <summary>Every state machine of the level's own objects, in the order of the scene.</summary>
    public List<KeptMachine> Machines = [];

    /// <summary>The moves, scales and fades of the level's objects that were playing, and how far.</summary>
    public List<KeptTween> Tweens = [];

    /// <summary>The state each layer of the level's animation players was in, and how far it had played.</summary>
    public List<KeptAnimation> Animations = [];

    /// <summary>Level components that hold play state of their own.</summary>
    public List<KeptComponent> Components = [];

    /// <summary>The global state-machine variables, which the level's content reads and writes too.</summary>
    public List<KeptVariable> Globals = [];

    /// <summary>Every object the level's scene file made, in the order of the scene.</summary>
    public List<KeptObject> Objects = [];

    /// <summary>The bag's slots in the bar's order; a unit being carried counts in its slot.</summary>
    public List<KeptItem> Bag = [];

    /// <summary>Items picked up but not yet taken into the bag, in the order they are presented.</summary>
    public List<int> Arriving = [];

    /// <summary>The line of dialogue on screen; empty when none shows.</summary>
    public string Line = "";

    /// <summary>The choice on screen; empty when none shows.</summary>
    public string Choice = "";

    /// <summary>Where the level's last dialogue ended, and the line after it, which the level's machines may show next.</summary>
    public string LastLine = "";

    public string NextLine = "";
}
