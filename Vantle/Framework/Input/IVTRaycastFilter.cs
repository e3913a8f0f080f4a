namespace Vantle;

/// <summary>Lets a component veto the 2D raycaster's hits on its object, keeping its collider for physics and triggers.</summary>
public interface IVTRaycastFilter
{
    /// <summary>False makes the object transparent to taps and drops: what lies behind it is hit instead.</summary>
    bool IsRaycastValid();
}
