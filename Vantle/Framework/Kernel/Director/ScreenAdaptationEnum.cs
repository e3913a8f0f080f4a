namespace Vantle;

/// <summary>Which side of the reference resolution the screen adaptation tries to keep.</summary>
public enum ScreenAdaptationEnum
{
    FixHeight = 0,
    FixWidth = 1,
}
