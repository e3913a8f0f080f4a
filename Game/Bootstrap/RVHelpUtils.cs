using Engine.Scenes;
using Engine.StateMachines;
using Vantle;

namespace Game.Bootstrap;

/// <summary>Small values and helpers that the game's parts share.</summary>
public static class RVHelpUtils
{
    /// <summary>The stage-button box is hidden while a stage switch runs.</summary>
    public const int StageVisbleBox_Switch_Mask = 1;

    /// <summary>The stage-button box is hidden while the camera is held back.</summary>
    public const int StageVisbleBox_Camera_Mask = 2;

    /// <summary>The stage-button box is hidden while a close-up is shown: the arrows do not lead out of it.</summary>
    public const int StageVisbleBox_CloseUp_Mask = 4;

    /// <summary>The game's five language codes, in the order the settings panel steps through them.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];

    /// <summary>
    /// The game's code of the language the player reads ("en", "zh-cn", "zh-hk", "jp", "ko"), worked out on
    /// every read: the one chosen in the settings, else the device's.
    /// </summary>
    public static string SystemLanguage => ToLanguageCode(ChosenLanguage ?? VTApplicationInfo.DeviceLanguage);

    /// <summary>The language chosen in the settings, or none to follow the device; the player's record sets it.</summary>
    public static string? ChosenLanguage { get; set; }

    /// <summary>The UI layer that dragged inventory items are placed in; the HUD sets it while it exists.</summary>
    public static Transform? ItemDragLayer { get; set; }

    /// <summary>
    /// Puts <paramref name="machine"/> into <paramref name="stateName"/>: at once when it is running, else by
    /// making the state its start state, so a machine that has not started yet begins there instead of in its
    /// own first state. An unknown state is logged by the machine and changes nothing.
    /// </summary>
    public static void ChangeFSMState(StateMachine machine, string stateName)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(stateName);
        if (machine.IsInitialized)
        {
            machine.SwitchState(stateName);
        }
        else
        {
            machine.SetStartState(stateName);
        }
    }

    /// <summary>
    /// The game's code for a culture name. Chinese is traditional when its script is Hant or its region one that
    /// writes traditional characters, else simplified (the plain "zh" included); Japanese and Korean have their
    /// own codes; every other language reads the English texts. The game's own codes map to themselves.
    /// </summary>
    public static string ToLanguageCode(string cultureName)
    {
        ArgumentNullException.ThrowIfNull(cultureName);
        string[] parts = cultureName.ToLowerInvariant().Replace('_', '-').Split('-');
        switch (parts[0])
        {
            case "zh":
                bool traditional = false;
                foreach (string part in parts.AsSpan(1))
                {
                    if (part == "hans")
                    {
                        return "zh-cn";
                    }

                    traditional |= part is "hant" or "tw" or "hk" or "mo" or "cht";
                }

                return traditional ? "zh-hk" : "zh-cn";
            case "ja" or "jp":
                return "jp";
            case "ko":
                return "ko";
            default:
                return "en";
        }
    }
}
