namespace Engine.Raylib;

/// <summary>The window's place on the desktop: its windowed position and size, and whether it fills the screen.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool Fullscreen);
