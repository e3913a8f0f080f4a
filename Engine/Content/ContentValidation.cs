namespace Engine.Content;

/// <summary>Where an <see cref="IContentValidated"/> component reports its faults: places are relative to the component.</summary>
public sealed class ContentValidation
{
    private readonly ReadContext m_context;

    internal ContentValidation(ReadContext context, string place)
    {
        m_context = context;
        Place = place;
    }

    /// <summary>The file as problems name it.</summary>
    public string File => m_context.File;

    /// <summary>Where the component stands in its file, such as "objects[0].components[1]".</summary>
    public string Place { get; }

    /// <summary>Reports a fault at <paramref name="place"/> inside the component, such as "states[2].transitions.OPEN".</summary>
    public void Problem(string place, string message) =>
        m_context.Problem(place.Length == 0 ? Place : Place.Length == 0 ? place : $"{Place}.{place}", message);
}
