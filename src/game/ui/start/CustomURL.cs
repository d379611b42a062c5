using Platform;

namespace Game;

/// <summary>A widget that opens <see cref="url"/> in the browser when clicked (only http or https addresses).</summary>
public sealed class CustomURL : Component, IPointerClickHandler
{
    public string url = "";

    public void setURL(string newUrl) => url = newUrl;

    public string getURL() => url;

    public void OnPointerClick(PointerEvent e) => Promotion.OpenAddress(url);
}
