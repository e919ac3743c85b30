using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// A row: active children side by side at their own widths, the row centred in the width inside the padding.
/// Only the horizontal placement is the group's: each child keeps its own height and vertical position, so a
/// selected tab can rise out of the row.
/// </summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    internal override void Arrange(RectTransform self)
    {
        var children = self.Transform.Children;
        float total = 0f;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = ChildRect(children[i]);
            if (child == null) continue;
            total += WidthOf(child);
            count++;
        }
        if (count == 0) return;
        total += Spacing * (count - 1);

        var rect = self.Rect;
        float inner = rect.Width - Padding.Horizontal;
        float x = rect.X + Padding.Left + (inner - total) * 0.5f;
        float anchorX = self.Pivot.X;
        for (int i = 0; i < children.Count; i++)
        {
            var child = ChildRect(children[i]);
            if (child == null) continue;
            float width = WidthOf(child);
            // anchor the child's X at the parent's pivot so the offset below is measured from the pivot
            child.AnchorMin = new Vector2(anchorX, child.AnchorMin.Y);
            child.AnchorMax = new Vector2(anchorX, child.AnchorMax.Y);
            child.SizeDelta = new Vector2(width, child.SizeDelta.Y);
            child.AnchoredPosition = new Vector2(x + width * child.Pivot.X, child.AnchoredPosition.Y);
            x += width + Spacing;
        }
    }
}
