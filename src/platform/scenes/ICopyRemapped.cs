namespace Platform;

/// <summary>A field value that knows how to copy itself into a copied tree, remapping the references it holds.
/// <paramref name="map"/> gives the copy of an object or component of the tree, or the value itself for others.</summary>
public interface ICopyRemapped
{
    object CopyRemapped(Func<object, object> map);
}
