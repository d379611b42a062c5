using Platform;

namespace Game;

/// <summary>
/// The one-time promotion panel, on an object with a canvas: shown at the scene's start only after the age
/// gate was completed and only if it was never shown before ("inAppPromo"). Main thread.
/// </summary>
public sealed class Promotion : Component
{
    /// <summary>Address a promotion button opens; only an absolute http or https address is opened.</summary>
    public string promoURL = "";

    /// <summary>The saved "inAppPromo" at the last check.</summary>
    public int isDone;

    /// <summary>The saved "PlayerInformation" at the last check.</summary>
    public int isPlayerInfoDone;

    protected override void Start() => activatePromo();

    public void activatePromo()
    {
        var prefs = Runtime.Preferences;
        isDone = prefs.GetInt(PreferenceKeys.InAppPromo);
        isPlayerInfoDone = prefs.GetInt(PreferenceKeys.PlayerInformation);
        if (isPlayerInfoDone != 1 || isDone != 0) return;
        SetShown(true);
        prefs.SetInt(PreferenceKeys.InAppPromo, 1);
        prefs.Save();
    }

    public void closePromotion() => SetShown(false);

    public void redirect()
    {
        closePromotion();
        OpenAddress(promoURL);
    }

    /// <summary>True while the panel is on screen.</summary>
    public bool isShown => GetComponent<Canvas>() is { Enabled: true };

    private void SetShown(bool on)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = on;
    }

    /// <summary>Opens an absolute http or https address in the browser; anything else opens nothing.</summary>
    public static void OpenAddress(string? address)
    {
        if (WebAddress.IsHttp(address, out _)) Browser.Open(address);
    }
}
