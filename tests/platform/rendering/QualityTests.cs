namespace Platform.Tests.Rendering;

public class QualityTests
{
    [Fact]
    public void LevelsAreNamedAndTheBudgetScalesEmission()
    {
        using var host = new HeadlessHost();
        Assert.Equal(6, Quality.Names.Count);
        Assert.Equal("High", Quality.Names[Quality.Level]);
        Assert.False(Quality.SetLevel("Cinematic"));
        Assert.True(Quality.SetLevel("ultra"));
        Assert.Equal(5, Quality.Level);
        Assert.True(Quality.Current.AntiAliasingSamples > QualitySettings.Presets[0].AntiAliasingSamples);
        Quality.Level = 99;
        Assert.Equal(5, Quality.Level);

        var full = Emitted(host, level: 3);
        var low = Emitted(host, level: 0);
        Assert.Equal(120, full);
        Assert.Equal(30, low); // "Very Low" emits a quarter of the rate
    }

    private static int Emitted(HeadlessHost host, int level)
    {
        Quality.Level = level;
        var ps = new SceneObject("smoke").AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 120f;
            p.StartLifetime = 10f;
        });
        host.Step(60);
        int n = ps.ParticleCount;
        SceneObject.DestroyImmediate(ps.SceneObject);
        return n;
    }
}
