namespace Vantle;

/// <summary>
/// Handler of an event-bus tag. <paramref name="args"/> is the tag's argument list; what it carries is
/// defined with the tag, and it is empty (never null) when the tag carries nothing.
/// </summary>
public delegate void VTEventHandler(string tag, object?[] args);
