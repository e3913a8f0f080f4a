namespace Vantle;

/// <summary>Told when the back key (Escape on the desktop) goes down.</summary>
public delegate void EscapeButtonHandle();
