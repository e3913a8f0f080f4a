namespace Engine.Scenes;

/// <summary>Told when a scene load makes <paramref name="next"/> the active scene in place of <paramref name="current"/>.</summary>
/// <param name="current">The scene that was active before, or none for the first scene.</param>
/// <param name="next">The scene that is active now; its objects are created and enabled but not started.</param>
public delegate void ActiveSceneChangedHandler(Scene? current, Scene next);
