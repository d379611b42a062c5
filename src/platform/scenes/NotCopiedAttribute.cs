namespace Platform;

/// <summary>Marks a component field as run-time state: a copy made by <see cref="SceneObject.Instantiate(SceneObject)"/>
/// starts the field as a component made anew would (its initialiser's value), not with the original's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}

/// <summary>A field value that knows how to copy itself into a copied tree, remapping the references it holds.
/// <paramref name="map"/> gives the copy of an object or component of the tree, or the value itself for others.</summary>
public interface ICopyRemapped
{
    object CopyRemapped(Func<object, object> map);
}
