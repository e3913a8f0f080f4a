namespace Vantle;

/// <summary>Something that shows one of several pages by index, as page dots ask it to.</summary>
public interface IVTPage
{
    void ShowPage(int index);
}
