namespace Platform;

/// <summary>Marks a component field as run-time state: a copy made by <see cref="SceneObject.Instantiate(SceneObject)"/>
/// starts the field as a component made anew would (its initialiser's value), not with the original's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
