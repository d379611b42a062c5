/*
 * Opens the Earth scene, turns one tutorial page from a given start, and checks the index, the
 * single red page mark and that no rocket part was placed.
 */
using Platform;

namespace Game.Tests;

public class TutorialPagingTests
{
    /// <summary>
    /// Back from 0 stays at 0, back from 11 lands on 1, and next from 12 returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(5, false, 4)]
    [InlineData(11, false, 1)]
    [InlineData(12, false, 11)]
    [InlineData(12, true, 0)]
    [InlineData(3, true, 4)]
    public void Paging_moves_the_highlight_and_wraps_at_the_ends(int from, bool next, int to)
    {
        using var host = EarthHost.Open();
        var tutorial = SceneObject.FindFirst<Tutorial>()!;
        Assert.Equal(13, tutorial.page.Length);
        tutorial.startTutorial();
        tutorial.currentPage = from;
        tutorial.setCurrentPage(from);
        if (next) tutorial.nextPage();
        else tutorial.previousPage();
        host.Step();
        Assert.Equal(to, tutorial.currentPage);
        for (int i = 0; i < tutorial.page.Length; i++) Assert.Equal(i == to, tutorial.page[i].Color == Color.Red);
        Assert.Empty(EarthHost.Rocket.rocketParts);
    }
}
