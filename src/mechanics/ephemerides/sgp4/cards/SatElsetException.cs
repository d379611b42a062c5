namespace Mechanics;

/// <summary>A defective element set or card of the card-based chain.</summary>
public class SatElsetException : Exception
{
    public SatElsetException()
    {
    }

    public SatElsetException(string message)
        : base(message)
    {
    }

    /// <summary>The text form of a caught error used inside another's message: type name, ": ", message.</summary>
    internal static string TextForm(Exception e) => e.GetType().Name + ": " + e.Message;
}
