using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// The advertising façade, with no advertising service behind it: a rewarded video always reads as loaded
/// and showing one does nothing. The service's callbacks, should anything raise them, turn ad events into a
/// pending result that the next frame hands to the kept rewarded callback, and tell the social network
/// which ads were shown.
/// </summary>
public sealed class AdvertisingManager : Component
{
    private Action<bool>? _rewardedCallback;
    private bool _rewardedPending;
    private bool _rewardedSucceeded;

    /// <summary>Nothing to start: no advertising service is behind it.</summary>
    public void Initialize()
    {
    }

    public bool IsRewardedLoaded() => true;

    public void LoadRewardedVideo()
    {
    }

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>Would show a rewarded video; with no service behind it the callback is not kept and never runs.</summary>
    public void WatchRewardedVideo(Action<bool> callback)
    {
    }

    /// <summary>The service closed a rewarded video; <paramref name="finished"/> tells whether it was watched to the end.</summary>
    public void OnRewardedVideoClosed(bool finished)
    {
        _rewardedSucceeded = finished;
        _rewardedPending = true;
    }

    public void OnRewardedVideoLoadFailed()
    {
        _rewardedSucceeded = false;
        _rewardedPending = true;
    }

    public void OnRewardedVideoShown() => FacebookManager.SendEvent(FbEventType.OmcShown);

    public void OnInterstitialShown() => FacebookManager.SendEvent(FbEventType.InterstitialShown);

    public void OnBannerShown() => FacebookManager.SendEvent(FbEventType.BannerShown);

    protected override void Start() => Initialize();

    protected override void Update()
    {
        if (!_rewardedPending)
        {
            return;
        }
        _rewardedPending = false;
        var callback = _rewardedCallback;
        _rewardedCallback = null;
        callback?.Invoke(_rewardedSucceeded);
    }
}
