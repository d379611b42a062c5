/*
 * Covers the popup's timing and layout and the advert rating by age. The popup tests call
 * setMessage on the live scene and step the host, because hiding and layout happen as frames pass;
 * the rating test needs no host, as calculateRating depends on the age alone.
 */
using Platform;

namespace Game.Tests;

public class PopupAndRatingTests
{
    [Fact]
    public void A_second_message_within_two_seconds_replaces_the_first_and_stays_a_full_two_seconds()
    {
        using var host = EarthHost.Open();
        var popup = EarthHost.Popup;
        popup.setMessage("Fuel tank is empty!", "Spacecraft");
        Assert.Equal(("Spacecraft:", "Fuel tank is empty!"), (popup.shownTitle, popup.shownMessage));
        host.StepSeconds(1.5);
        popup.setMessage("Second", "Warning");
        // Now 3.3 s after the first message but 1.8 s after the second: a timer left running from
        // the first would have hidden the popup at 2 s.
        host.StepSeconds(1.8);
        Assert.Equal(("Warning:", "Second"), (popup.shownTitle, popup.shownMessage));
        // 2.2 s after the second message, just past its own two seconds.
        host.StepSeconds(0.4);
        Assert.Null(popup.shownMessage);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_longest_server_message_fits_its_popup_under_the_title_and_on_the_screen(int width, int height)
    {
        using var host = EarthHost.Open(width, height);
        var popup = EarthHost.Popup;
        // 60 × 17 letters and spaces plus 59 joining spaces make 1079 characters, more than twice
        // the limit, so the text is certain to be cut.
        var words = string.Join(' ', Enumerable.Repeat("Wide notices wrap", 60));
        popup.setMessage(ServerData.PlainText(words), "Message");
        host.Step();
        var box = popup.notification_message!.Transform;
        var title = box.GetChild(0).SceneObject.GetComponent<Text>()!;
        var message = box.GetChild(2).SceneObject.GetComponent<Text>()!;
        // Cutting back to the end of a word costs only a few characters here, as the longest word
        // has seven letters.
        Assert.InRange(message.Content.Length, ServerData.MaxMessageLength - 20, ServerData.MaxMessageLength);
        Assert.Contains(message.Content.Split(' ')[^1], new[] { "Wide", "notices", "wrap" }); // cut at the end of a word
        var rect = message.GetComponent<RectTransform>()!;
        Assert.True(message.GetLayout().Lines.Count > 3);
        Assert.True(message.PreferredHeight <= rect.Rect.Height + 0.5f, "message taller than its box");
        // Screen y grows upwards, so the message lies under the title when its top is no higher
        // than the title's bottom.
        Assert.True(rect.ScreenRect.YMax <= title.LastScreenRect.YMin + 0.5f, $"message {rect.ScreenRect} over the title {title.LastScreenRect}");
        var shownBox = box.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(shownBox.YMax <= height && shownBox.YMin >= 0f, $"popup {shownBox} off the screen");
        Assert.True(rect.ScreenRect.YMin >= shownBox.YMin, "message under the popup");

        // A short message after a long one shrinks the popup back.
        popup.setMessage("Fuel tank is empty!", "Spacecraft");
        host.Step();
        Assert.Equal(220f, box.SceneObject.GetComponent<RectTransform>()!.SizeDelta.Y);
    }

    /// <summary>
    /// The ages sit on both sides of each boundary: 6 and 7, 11 and 12, 17 and 18.
    /// </summary>
    [Theory]
    [InlineData(0, MaxAdContentRating.G)]
    [InlineData(6, MaxAdContentRating.G)]
    [InlineData(7, MaxAdContentRating.PG)]
    [InlineData(11, MaxAdContentRating.PG)]
    [InlineData(12, MaxAdContentRating.T)]
    [InlineData(17, MaxAdContentRating.T)]
    [InlineData(18, MaxAdContentRating.MA)]
    [InlineData(100, MaxAdContentRating.MA)]
    public void The_advert_rating_follows_the_age(int age, MaxAdContentRating rating) =>
        Assert.Equal(rating, AdManager.calculateRating(age));
}
