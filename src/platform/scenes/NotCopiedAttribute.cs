namespace Platform;

/// <summary>Marks a component field as run-time state: a copy made by <see cref="SceneObject.Instantiate(SceneObject)"/>
/// gets the field's default value instead of the original's.</summary>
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
