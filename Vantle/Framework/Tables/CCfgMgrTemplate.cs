using Engine.Content;

namespace Vantle;

/// <summary>
/// What every table manager does alike: load its records from a table's text, and load them again for a developer's
/// edit while the game runs. A kind of table says only how it holds its records.
/// </summary>
public abstract class CCfgMgrTemplate<TManager, TItem> : VTSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TItem : class, ITabItem
{
    /// <summary>How many records the table holds now; a second load over a full table is refused.</summary>
    protected abstract int HeldCount { get; }

    /// <summary>
    /// Loads the table again from <paramref name="text"/>, for a developer's edit of the content while the game
    /// runs; a text that is missing or does not parse keeps the table it holds, so the game goes on with it.
    /// </summary>
    public bool Reload(TextResource? text)
    {
        if (!VTTableText.CanReload<TItem>(typeof(TManager).Name, text))
        {
            return false;
        }

        Clear();
        return Init(text);
    }

    public virtual bool Init(TextResource? text)
    {
        string manager = typeof(TManager).Name;
        if (!VTTableText.CanLoad(manager, text, HeldCount))
        {
            return false;
        }

        Clear();
        return VTTableText.Parse<TItem>(manager, text!) is { } records && Hold(manager, text!, records);
    }

    /// <summary>Forgets every record.</summary>
    protected abstract void Clear();

    /// <summary>Takes the records read from <paramref name="text"/>, in file order; false when the table is broken.</summary>
    protected abstract bool Hold(string manager, TextResource text, IReadOnlyList<TItem> records);
}
