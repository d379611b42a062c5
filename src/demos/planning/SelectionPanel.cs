using Platform;

namespace Demos;

/// <summary>A panel of labelled buttons made from a template, one per choice. Main thread.</summary>
public sealed class SelectionPanel : Component
{
    /// <summary>Setting: a button template with a text among its children.</summary>
    public SceneObject? buttonTemplate;

    /// <summary>The buttons made so far.</summary>
    [NotCopied]
    public List<SceneObject> buttonList = [];

    /// <summary>A new button labelled <paramref name="label"/> whose click runs <paramref name="action"/>.</summary>
    public void AddButton(string label, Action action)
    {
        if (buttonTemplate is null) return;
        var o = SceneObject.Instantiate(buttonTemplate);
        o.Transform.SetParent(Transform, false);
        o.GetComponentInChildren<Button>(true)?.OnClick.AddListener(action);
        if (o.GetComponentInChildren<Text>(true) is { } text) text.Content = label;
        buttonList.Add(o);
    }

    /// <summary>Destroys every button made so far.</summary>
    public void Clear()
    {
        foreach (var b in buttonList) SceneObject.Destroy(b);
        buttonList.Clear();
    }
}
