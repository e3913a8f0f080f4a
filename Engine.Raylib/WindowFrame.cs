using System.Numerics;
using Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window around the game: its icon at opening, the place it is given, and the fullscreen toggle, which
/// fills the screen without changing its mode and comes back to the windowed place it left.
/// </summary>
internal sealed class WindowFrame
{
    private WindowPlace m_windowed;
    private bool m_fullscreen;

    public WindowFrame(RaylibHostOptions options)
    {
        if (options.IconFile is { } icon)
        {
            SetIcon(icon);
        }

        m_windowed = Windowed();
    }

    /// <summary>Puts the window, windowed, where and as large as <paramref name="place"/> says.</summary>
    public void MoveTo(WindowPlace place)
    {
        SetWindowSize(place.Width, place.Height);
        SetWindowPosition(place.X, place.Y);
        m_windowed = Windowed();
    }

    public WindowPlace Place => (m_fullscreen ? m_windowed : Windowed()) with { Fullscreen = m_fullscreen };

    public void ToggleFullscreen()
    {
        if (!m_fullscreen)
        {
            m_windowed = Windowed();
        }

        ToggleBorderlessWindowed();
        m_fullscreen = !m_fullscreen;
        Log.Info(m_fullscreen ? "The window fills the screen; F11 or Alt+Enter gives it back its place." : "The window is back at its place.");
    }

    private static WindowPlace Windowed()
    {
        Vector2 position = GetWindowPosition();
        return new WindowPlace((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    private static void SetIcon(string file)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"The window icon {file} is missing; the window keeps the desktop's icon.");
            return;
        }

        Raylib_cs.Image image = LoadImage(file);
        try
        {
            ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            SetWindowIcon(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
