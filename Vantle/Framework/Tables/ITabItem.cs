namespace Vantle;

/// <summary>Marks a table record: a plain class whose public fields are the JSON keys of its table.</summary>
public interface ITabItem
{
}
