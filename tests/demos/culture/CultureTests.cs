using System.Globalization;
using System.Text.RegularExpressions;
using Platform;

namespace Demos.Tests;

/// <summary>
/// Every demonstration shows the same texts under a system language that writes numbers with a decimal comma
/// as under the invariant one: figures on screen are the scene's, not the reader's locale.
/// </summary>
public partial class CultureTests
{
    /// <summary>Runs <paramref name="body"/> with both the current culture and the interface culture set to <paramref name="name"/>.</summary>
    internal static T Under<T>(string name, Func<T> body)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = name.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(name);
            return body();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui);
        }
    }

    /// <summary>
    /// Every text on screen after the scene's first second and a tap of its first key, in creation order, with
    /// each digit written as 0: figures measured on the wall clock (frame rates) differ from run to run, while
    /// separators, signs and the shape of dates and times must not.
    /// </summary>
    private static string[] Texts(string scene)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(scene);
        host.Step(30);
        if (SceneObject.FindFirst<KeyPanel>() is { Bindings: [var first, ..] } && first.Keys.Length > 0) host.TapKey(first.Keys[0]);
        host.Step(30);
        return SceneObject.FindAll<Text>().Select(t => t.SceneObject.Name + ": " + Digits().Replace(t.Content, "0")).ToArray();
    }

    [Theory]
    [MemberData(nameof(SceneTests.Names), MemberType = typeof(SceneTests))]
    public void A_decimal_comma_culture_shows_the_same_texts(string scene)
    {
        var invariant = Under("", () => Texts(scene));
        var german = Under("de-DE", () => Texts(scene));
        Assert.Equal(invariant, german);
    }

    [GeneratedRegex(@"\d")]
    private static partial Regex Digits();
}
