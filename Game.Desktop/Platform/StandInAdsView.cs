using System.Globalization;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Platform;

/// <summary>
/// Draws the stand-in ads on the overlay and times them on the engine's unscaled clock, so a run plays the
/// same in the window and headless: loads finish after their delay; an interstitial offers its close button
/// after a few seconds; a rewarded video counts down, and either ends by itself (reward earned) or is closed
/// early (no reward). What happens is told to <see cref="Ended"/>, which the ads plugin reports to the SDK's listener.
/// </summary>
internal sealed class StandInAdsView : Component
{
    private string? m_fullScreenID;
    private bool m_isVideo;
    private double m_endsAt;
    private int m_shownSeconds = -1;
    private bool m_closable;
    private float m_rectX;
    private float m_rectY;
    private readonly List<(double DueAt, Action Due)> m_timers = [];

    /// <summary>
    /// A full-screen ad closed: (placement id, whether it was a video, whether a video was watched to its end),
    /// so a video's reward and its close are reported together, in that order.
    /// </summary>
    public event Action<string, bool, bool>? Ended;

    public bool IsShowingFullScreen => m_fullScreenID is not null;

    public static StandInAdsView? Create()
    {
        if (StandInOverlay.Root is not { } root)
        {
            return null;
        }

        StandInAdsView view = root.GetComponent<StandInAdsView>() ?? root.AddComponent<StandInAdsView>();
        StandInOverlay.Part<Button>("Interstitial/CloseBtn")?.Clicked.AddListener(view.CloseFullScreen);
        StandInOverlay.Part<Button>("RewardedVideo/CloseBtn")?.Clicked.AddListener(view.CloseFullScreen);
        return view;
    }

    public static void ShowBanner(bool shown) => StandInOverlay.Part("SafeArea/Banner")?.SetActive(shown);

    public void ShowRect(bool shown)
    {
        if (StandInOverlay.Part("Rect") is { } rect)
        {
            rect.SetActive(shown);
            PlaceRect();
        }
    }

    /// <summary>Puts the rectangle's centre at a point of the SDK's screen (pixels from the top-left).</summary>
    public void MoveRect(int x, int y)
    {
        m_rectX = x;
        m_rectY = y;
        PlaceRect();
    }

    public void ShowInterstitial(string adsID, double closeAfter) => ShowFullScreen(adsID, video: false, closeAfter);

    /// <summary>Runs <paramref name="due"/> in the first frame at least <paramref name="seconds"/> of the engine's unscaled clock from now; main thread only.</summary>
    public void After(double seconds, Action due) => m_timers.Add((EngineRuntime.Current.Clock.UnscaledTime + seconds, due));

    public void ShowVideo(string adsID, double seconds) => ShowFullScreen(adsID, video: true, seconds);

    protected override void OnFrame()
    {
        RunDueTimers();
        if (m_fullScreenID is null || m_closable)
        {
            return;
        }

        double left = m_endsAt - EngineRuntime.Current.Clock.UnscaledTime;
        if (left > 0)
        {
            ShowSeconds((int)Math.Ceiling(left));
            return;
        }

        if (m_isVideo)
        {
            string id = m_fullScreenID;
            Close();
            Ended?.Invoke(id, true, true);
        }
        else
        {
            m_closable = true;
            StandInOverlay.Part("Interstitial/Wait")?.SetActive(false);
            StandInOverlay.Part("Interstitial/CloseBtn")?.SetActive(true);
        }
    }

    private void ShowFullScreen(string adsID, bool video, double seconds)
    {
        m_fullScreenID = adsID;
        m_isVideo = video;
        m_endsAt = EngineRuntime.Current.Clock.UnscaledTime + seconds;
        m_shownSeconds = -1;
        m_closable = false;
        StandInOverlay.Part("Interstitial")?.SetActive(!video);
        StandInOverlay.Part("Interstitial/Wait")?.SetActive(true);
        StandInOverlay.Part("Interstitial/CloseBtn")?.SetActive(false);
        StandInOverlay.Part("RewardedVideo")?.SetActive(video);
        ShowSeconds((int)Math.Ceiling(seconds));
    }

    /// <summary>The close button: an interstitial offers it only once closable; a video offers it from the start.</summary>
    private void CloseFullScreen()
    {
        if (m_fullScreenID is not { } id)
        {
            return;
        }

        // A video closed before its end earns nothing.
        bool video = m_isVideo;
        Close();
        Ended?.Invoke(id, video, false);
    }

    private void RunDueTimers()
    {
        double now = EngineRuntime.Current.Clock.UnscaledTime;
        for (int i = 0; i < m_timers.Count; i++)
        {
            if (m_timers[i].DueAt <= now)
            {
                Action due = m_timers[i].Due;
                m_timers.RemoveAt(i--);
                due();
            }
        }
    }

    private void Close()
    {
        m_fullScreenID = null;
        StandInOverlay.Part("Interstitial")?.SetActive(false);
        StandInOverlay.Part("RewardedVideo")?.SetActive(false);
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == m_shownSeconds)
        {
            return;
        }

        // Digits are the same in every language; the words beside them come from the table.
        m_shownSeconds = seconds;
        string text = seconds.ToString(CultureInfo.InvariantCulture);
        StandInOverlay.SetText(m_isVideo ? "RewardedVideo/Countdown/Seconds" : "Interstitial/Wait/Seconds", text);
    }

    private void PlaceRect()
    {
        if (StandInOverlay.Part("Rect")?.Transform is RectTransform rect && StandInOverlay.Root?.GetComponent<Canvas>() is { } canvas)
        {
            float scale = canvas.ScaleFactor;
            rect.AnchoredPosition = new System.Numerics.Vector2(m_rectX / scale, (EngineRuntime.Current.Screen.Height - m_rectY) / scale);
        }
    }
}
