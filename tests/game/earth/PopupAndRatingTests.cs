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
        host.StepSeconds(1.8);
        Assert.Equal(("Warning:", "Second"), (popup.shownTitle, popup.shownMessage));
        host.StepSeconds(0.4);
        Assert.Null(popup.shownMessage);
    }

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
