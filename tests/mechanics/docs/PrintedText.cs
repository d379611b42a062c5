using System.Globalization;

namespace Mechanics.Tests.Docs;

/// <summary>
/// Captures what an example writes to the console, in the invariant culture, until disposed. The console is
/// process-wide: the assembly's tests run one after another, so no other test writes meanwhile.
/// </summary>
internal sealed class PrintedText : IDisposable
{
    private readonly TextWriter previousOut = Console.Out;
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;
    private readonly StringWriter text = new() { NewLine = "\n" };

    public PrintedText()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Console.SetOut(text);
    }

    /// <summary>The printed lines so far.</summary>
    public string[] Lines => text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Asserts that the lines printed so far are the guide's printed block under <c>### name</c>.</summary>
    public void Matches(string name) => Assert.Equal(ExampleDoc.Load().Printed(name), Lines);

    public void Dispose()
    {
        Console.SetOut(previousOut);
        CultureInfo.CurrentCulture = previousCulture;
    }
}
