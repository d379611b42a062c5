namespace Mechanics;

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
