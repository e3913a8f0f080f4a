namespace Game.Mechanics;

/// <summary>Where a floating axis starts in its swing.</summary>
public enum ObjectFloatPosType
{
    /// <summary>At the top: phase π/2.</summary>
    Top = 0,

    /// <summary>At the middle: phase 0.</summary>
    Middle = 1,

    /// <summary>Phase π/3, a little above the middle, as the content was tuned to.</summary>
    Bottom = 2,
}
