using System.Numerics;

namespace Platform;

public sealed partial class Dropdown
{
    /// <summary>Opens the list below the drop-down (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var root = GetComponent<RectTransform>()!.RootCanvas;
        if (root is null) return;
        var own = GetComponent<RectTransform>()!.Rect;
        list = new SceneObject("Dropdown List");
        list.Transform.SetParent(root.Transform, false);
        list.AddComponent<RectTransform>().Stretch();
        list.AddComponent<Canvas>(c => c.SortOrder = root.SortOrder + 30000);

        // A clear blocker over the whole canvas: a click beside the list closes it and reaches nothing else.
        var blocker = Widgets.Panel(list.GetComponent<RectTransform>()!, "Blocker", Color.Clear, 0f);
        blocker.SceneObject.AddComponent<Button>(b => b.OnClick.AddListener(Hide));

        float height = ItemHeight * Options.Count + 16f;
        bool below = own.Y - height >= 0f;
        // Opaque: the open list lies over other controls, whose text would show through a translucent one.
        var panel = Widgets.Panel(list.GetComponent<RectTransform>()!, "Options", Widgets.PanelColor.WithAlpha(1f), 12f);
        var prt = panel.GetComponent<RectTransform>()!;
        prt.AnchorMin = prt.AnchorMax = Vector2.Zero;
        prt.Pivot = new Vector2(0f, below ? 1f : 0f);
        prt.SizeDelta = new Vector2(own.Width, height);
        prt.AnchoredPosition = new Vector2(own.X, below ? own.Y : own.YMax);
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var item = Widgets.Button(panel, "Item " + i, Options[i], ItemFontSize);
            item.Place(new Vector2(0.5f, 1f), new Vector2(own.Width - 16f, ItemHeight - 4f), new Vector2(0f, -8f - i * ItemHeight));
            item.GetComponent<Image>()!.Color = i == value ? Color.Lerp(Widgets.ControlColor, Widgets.Accent, 0.35f).WithAlpha(1f) : Widgets.ControlColor.WithAlpha(1f);
            item.OnClick.AddListener(() => Choose(index));
        }
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }
}
