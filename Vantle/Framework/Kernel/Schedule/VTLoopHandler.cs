namespace Vantle;

/// <summary>
/// Callback of the scheduler; <paramref name="dlt"/> is the frame time in seconds (timers pass 0). Two handlers
/// are the same when they bind the same method on the same object, so a new handler value built for removal
/// finds the record of the one that was added.
/// </summary>
public delegate void VTLoopHandler(float dlt);
