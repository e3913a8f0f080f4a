using Engine.Scenes;
using Engine.UI;

namespace Game.Ads;

/// <summary>A rate button: a click opens the channel's store page, given by the channel table as "Key1".</summary>
public sealed class RateOpenUrlScript : Component, IChannelLink
{
    public string? m_URL;

    private Button? m_Btn;

    public void ChannelLink(Dictionary<string, string>? obj) => m_URL = obj?.GetValueOrDefault("Key1");

    protected override void OnStarted()
    {
        m_Btn = GetComponent<Button>();
        m_Btn?.Clicked.AddListener(onClick);
    }

    private void onClick() => SystemUrl.Open(m_URL);
}
