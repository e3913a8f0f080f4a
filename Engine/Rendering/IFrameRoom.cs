namespace Engine.Rendering;

/// <summary>
/// A backend that knows how much of the frame under way is spent, so that readying a scene may take a second
/// step (a shader after the last upload, the entry after the last shader) in a frame with time left, instead of
/// a frame each. A backend without it gives each step a frame of its own.
/// </summary>
public interface IFrameRoom
{
    /// <summary>Whether the frame under way has time left for another step of a scene's readying, its entry included.</summary>
    bool HasRoomLeft { get; }
}
