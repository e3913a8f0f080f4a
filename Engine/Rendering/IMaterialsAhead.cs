namespace Engine.Rendering;

/// <summary>
/// A component that makes the materials it draws through once it runs (at its start or later) and can make
/// like ones before: a scene built ahead has their shaders readied before it shows, so the first frame that
/// draws with them does not also compile them.
/// </summary>
public interface IMaterialsAhead
{
    /// <summary>Materials with the shaders, keywords and passes this component will draw through; their values do not matter.</summary>
    IEnumerable<Material> MaterialsAhead();
}
