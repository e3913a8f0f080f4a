namespace Vantle;

/// <summary>The SDK's ads, addressed by placement id.</summary>
public abstract class VTADSPlugin
{
    public abstract void Create(string name);

    public abstract void LoadAds(string name);

    public abstract void ShowAds(string name);

    public abstract void HideAds(string name);

    public abstract bool AdsIsReady(string name);

    /// <summary>Moves the placement to screen pixels counted from the top-left corner.</summary>
    public abstract void ForceUpdatePosition(string name, int x, int y);

    public abstract void Destory(string name);

    public abstract bool IsPermission(string name);
}
