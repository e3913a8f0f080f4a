namespace Engine.Content;

/// <summary>Where values being read come from and where their problems go.</summary>
/// <param name="Library">Loads the assets that values name by resource path.</param>
/// <param name="File">The file as problems name it.</param>
/// <param name="Report">Where problems go.</param>
/// <param name="References">The file's objects and components by local id; none outside scene and template files.</param>
internal sealed record ReadContext(ContentLibrary Library, string File, ContentReport Report, ReferenceTable? References)
{
    public void Problem(string place, string message) => Report.Add(File, place, message);
}
