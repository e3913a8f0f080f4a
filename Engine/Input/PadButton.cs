namespace Engine.Input;

/// <summary>
/// The buttons of a pad the game reads, by what they do rather than where they sit. Each stands for a key as well
/// (see <see cref="InputState.KeyOf"/>), so whatever reads the keys reads the pad too.
/// </summary>
public enum PadButton
{
    /// <summary>The lower face button: "Submit", as Enter.</summary>
    Confirm,

    /// <summary>The right face button: the phone's back key and "Cancel", as Escape.</summary>
    Back,

    /// <summary>The cross, which moves the focus as the arrows do.</summary>
    Up,
    Down,
    Left,
    Right,

    /// <summary>The right shoulder: the focus's next target in order, as Tab.</summary>
    NextFocus,

    /// <summary>The upper face button: held, it shows what can be tapped, as Space.</summary>
    Reveal,
}
