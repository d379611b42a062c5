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

/// <summary>A satellite whose propagated state became invalid, or whose epoch elements are sub-orbital.</summary>
public class ObjectDecayed : SatElsetException
{
    public ObjectDecayed()
    {
    }

    public ObjectDecayed(string message)
        : base(message)
    {
    }
}

/// <summary>A value outside its allowed range, from card reading and from the card record's setters.</summary>
public class ValueOutOfRangeException : Exception
{
    public ValueOutOfRangeException()
    {
    }

    public ValueOutOfRangeException(string message)
        : base(message)
    {
    }
}
