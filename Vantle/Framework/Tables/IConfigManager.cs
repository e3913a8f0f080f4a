using Engine.Content;

namespace Vantle;

/// <summary>A table manager: it loads its table once, at start-up, from a text resource.</summary>
public interface IConfigManager
{
    /// <summary>
    /// Loads the table from <paramref name="text"/>; false when nothing was loaded (no text, or a table that
    /// already holds records), which is logged rather than thrown so start-up goes on.
    /// </summary>
    bool Init(TextResource? text);

    /// <summary>Replaces the table with the records of <paramref name="text"/>; false, keeping the table held, when it cannot be read.</summary>
    bool Reload(TextResource? text);
}
