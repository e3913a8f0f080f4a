namespace Engine.Physics;

/// <summary>
/// Told, on the components of both objects, when two colliders of which at least one is a trigger begin
/// or end to overlap. Contacts are found once a frame, right after the frame's input is published.
/// </summary>
public interface ITriggerContact2D
{
    void OnTriggerBegin(Collider2D other);

    void OnTriggerEnd(Collider2D other);
}
