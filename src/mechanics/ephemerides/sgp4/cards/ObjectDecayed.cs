namespace Mechanics;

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
