using Platform;

namespace Game;

/// <summary>Shows one of its object's children, chosen at random when the scene starts, and hides the rest.</summary>
public sealed class EnableOneChild : Component
{
    /// <summary>The children, gathered at start.</summary>
    public List<SceneObject> childs = new();

    protected override void Start()
    {
        childs.Clear();
        foreach (var c in Transform.Children) childs.Add(c.SceneObject);
        if (childs.Count == 0)
        {
            Runtime.Log.Warning($"{Name}: EnableOneChild has no child to show");
            return;
        }
        foreach (var c in childs) c.SetActive(false);
        childs[Rand.Range(0, childs.Count)].SetActive(true);
    }
}
