using System.Globalization;
using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Platform;

/// <summary>
/// Draws the stand-in ads on the overlay and times the full-screen ones on the main thread's unscaled
/// clock: an interstitial offers its close button after a few seconds; a rewarded video counts down, and
/// either ends by itself (reward earned) or is closed early (no reward). What happens is told to
/// <see cref="Ended"/> and <see cref="Rewarded"/>, which the ads plugin reports to the SDK's listener.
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

    /// <summary>A full-screen ad closed: (placement id).</summary>
    public event Action<string>? Ended;

    /// <summary>A rewarded video ended: (placement id, watched to its end).</summary>
    public event Action<string, bool>? Rewarded;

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

    public void ShowVideo(string adsID, double seconds) => ShowFullScreen(adsID, video: true, seconds);

    protected override void OnFrame()
    {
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
            Rewarded?.Invoke(id, true);
            Ended?.Invoke(id);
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

    /// <summary>The close button: an interstitial offers it only once closable; a video closed before its end earns nothing.</summary>
    private void CloseFullScreen()
    {
        if (m_fullScreenID is not { } id)
        {
            return;
        }

        bool early = m_isVideo;
        Close();
        if (early)
        {
            Rewarded?.Invoke(id, false);
        }

        Ended?.Invoke(id);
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
