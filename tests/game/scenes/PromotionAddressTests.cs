/*
 * Checks which addresses reach the browser, with an opener that records requests instead of
 * launching anything. The promotion test assembles a small panel by hand and calls the button's
 * handler; the link test goes through a real click on a canvas. Both then compare the recorded
 * list with exactly one address or none.
 */
using Platform;

namespace Game.Tests;

public class PromotionAddressTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url, out string error)
        {
            Opened.Add(url);
            // Reports success with no error text, so the callers take the path of a browser that
            // opened.
            error = "";
            return true;
        }
    }

    /// <summary>Only an absolute web address reaches the browser; the close button never opens one.</summary>
    [Theory]
    [InlineData("Visit Promotion", "https://example.org/game", true)]
    [InlineData("Close Promotion", "https://example.org/game", false)]
    [InlineData("Visit Promotion", "file:///etc/passwd", false)]
    [InlineData("Visit Promotion", "calc.exe", false)]
    [InlineData("Visit Promotion", "", false)]
    public void A_promotion_button_closes_the_panel_and_opens_only_a_web_address(string button, string address, bool opens)
    {
        var opener = new RecordingOpener();
        using var host = new HeadlessHost(new RuntimeOptions { UrlOpener = opener });
        var panel = new SceneObject("Promotion");
        panel.AddComponent<Canvas>(c => c.Enabled = true);
        var promotion = panel.AddComponent<Promotion>(p => p.promoURL = address);
        // The object's name is what sets the two kinds of button apart: the first two cases share
        // one address and differ only in this name.
        var o = new SceneObject(button);
        o.Transform.SetParent(panel.Transform, false);
        var pressed = o.AddComponent<PromotionButton>(b => b.promotion = promotion);
        host.Step();
        // The handler is called directly with no event data, so it must not read its argument. The
        // panel has to close in each case, even when the address is refused.
        pressed.OnPointerUp(default!);
        Assert.False(promotion.isShown);
        Assert.Equal(opens ? [address] : [], opener.Opened);
    }

    /// <summary>A link widget opens its address on a click aimed at it, and only when it is a web address.</summary>
    [Theory]
    [InlineData("https://example.org/notes", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void A_link_opens_its_address_when_clicked_and_only_a_web_address(string address, bool opens)
    {
        var opener = new RecordingOpener();
        using var host = new HeadlessHost(new RuntimeOptions { UrlOpener = opener });
        var canvas = Widgets.Canvas("Links", 0);
        var link = Widgets.Panel(canvas, "Link").Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(400f, 100f))
            .SceneObject.AddComponent<CustomURL>();
        link.setURL(address);
        // A refused address is still stored and returned unchanged; the filter acts when the link
        // is opened.
        Assert.Equal(address, link.getURL());
        host.Step();
        host.Click(link);
        Assert.Equal(opens ? [address] : [], opener.Opened);
    }
}
