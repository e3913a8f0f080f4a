namespace Game.Dialogue;

/// <summary>A listener of the heroine bus; <paramref name="paras"/> is what the sender passed.</summary>
public delegate void EventHander(object?[] paras);
