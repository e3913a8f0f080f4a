using Engine;

namespace Game.Progress;

/// <summary>The player's reading and motion settings: kept in the record and handed to the engine the moment they change.</summary>
public sealed partial class RVUserDataManager
{
    /// <summary>The text sizes a player can choose, smallest first: normal, large and larger.</summary>
    public static readonly IReadOnlyList<float> TextScales = [1f, 1.25f, 1.5f];

    /// <summary>
    /// How many times larger than their own size the texts are set. One of <see cref="TextScales"/> is kept in the
    /// record and every text, on show or not, is set and laid out at that size from the next frame on; anything else is ignored.
    /// </summary>
    public float TextScale
    {
        get => (float)m_UserData.TextScale;
        set
        {
            if (!TextScales.Contains(value) || value == (float)m_UserData.TextScale)
            {
                return;
            }

            m_UserData.TextScale = value;
            EngineRuntime.Current.Renderer.TextScale = value;
            requestSave();
        }
    }

    /// <summary>Whether fades are cuts and what moves only for show stands still; a change takes effect at once and is kept in the record.</summary>
    public bool ReduceMotion
    {
        get => m_UserData.ReduceMotion;
        set
        {
            if (value == m_UserData.ReduceMotion)
            {
                return;
            }

            m_UserData.ReduceMotion = value;
            EngineRuntime.Current.ReduceMotion = value;
            requestSave();
        }
    }

    /// <summary>A text size that is not one of the three (a save edited by hand) is read as the normal size.</summary>
    private static void readAccess(UserData record)
    {
        if (!TextScales.Contains((float)record.TextScale))
        {
            record.TextScale = 1;
        }

        EngineRuntime.Current.Renderer.TextScale = (float)record.TextScale;
        EngineRuntime.Current.ReduceMotion = record.ReduceMotion;
    }
}
