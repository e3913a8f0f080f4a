namespace Vantle;

/// <summary>Told after the director has set up the main camera of a newly active scene.</summary>
public delegate void SceneIsReadyHandle();
