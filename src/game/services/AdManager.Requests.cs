using System.Collections;
using System.Globalization;
using Platform;

namespace Game;

public sealed partial class AdManager
{
    /// <summary>Seconds of game time before each load request.</summary>
    public const float RequestDelay = 2f;

    /// <summary>Rating, provider configuration and start, the first load, and the time of the last advert.</summary>
    public void InitializeAdManager()
    {
        waitTime = 1f;
        age = Runtime.Preferences.GetInt(PreferenceKeys.Age);
        rating = calculateRating(age);
        Runtime.Ads.SetRequestConfiguration(new AdRequestConfiguration
        {
            MaxContentRating = rating,
            TagForChildDirectedTreatment = rating == MaxAdContentRating.G ? true : null,
        });
        Runtime.Ads.Initialize(null);
        StartTask(waitToRequestAd());
        lastTimeAdShowed = getTimeOfLastAd();
    }

    /// <summary>Up to 6: G; 7 to 11: PG; 12 to 17: T; 18 and over: MA.</summary>
    public static MaxAdContentRating calculateRating(int value) => value switch
    {
        <= 6 => MaxAdContentRating.G,
        <= 11 => MaxAdContentRating.PG,
        <= 17 => MaxAdContentRating.T,
        _ => MaxAdContentRating.MA,
    };

    public IEnumerator waitToRequestAd()
    {
        yield return Wait.Seconds(RequestDelay);
        requestIntersitialAd();
    }

    public void requestIntersitialAd()
    {
        Runtime.Ads.LoadInterstitial(adUnitId, (ad, error) =>
        {
            if (ad is not null && error is null)
            {
                Runtime.Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
                ad.FullScreenClosed += () => adClosed = true;
                ad.FullScreenFailed += _ => adClosed = true;
                rocketAd = ad;
                return;
            }
            Runtime.Log.Error("interstitial ad failed to load an ad with error : " + error?.Message);
            adLoadFailed = true;
        });
    }

    /// <summary>True when an advert is loaded, the provider can show it and more than <see cref="minutes"/>
    /// have passed since the last one.</summary>
    public bool isAdReady()
    {
        if (rocketAd is null) return false;
        long since = Runtime.WallClock.Now.Ticks - lastTimeAdShowed;
        return since > (long)(minutes * TimeSpan.TicksPerMinute) && rocketAd.CanShow;
    }

    /// <summary>Records the time and shows the held advert; without one, the pending actions run next frame.</summary>
    public void showRocketAd()
    {
        setTimeOfLastAd();
        if (rocketAd is { CanShow: true } ad) ad.Show();
        else adClosed = true;
    }

    public void setTimeOfLastAd()
    {
        lastTimeAdShowed = Runtime.WallClock.Now.Ticks;
        Runtime.Preferences.SetString(PreferenceKeys.LastAdTicks, lastTimeAdShowed.ToString(CultureInfo.InvariantCulture));
        Runtime.Preferences.Save();
    }

    /// <summary>The saved time of the last advert; unreadable text or a time in the future reads as 0.</summary>
    public long getTimeOfLastAd()
    {
        var text = Runtime.Preferences.GetString(PreferenceKeys.LastAdTicks, "0");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)) return 0;
        return ticks < 0 || ticks > Runtime.WallClock.Now.Ticks ? 0 : ticks;
    }
}
