namespace AtlasPack;

/// <summary>A picture folder that cannot become an atlas, with the reason a person can act on.</summary>
internal sealed class PackingException(string message) : Exception(message);
