namespace Splashdown.Engine.UI;

/// <summary>Which of two UI objects is drawn on top: the higher canvas first, then the later one in its hierarchy.</summary>
internal static class DrawOrder
{
    public static bool IsAbove(UiSystem ui, Button a, Button b)
    {
        var canvasA = a.Rect.Canvas;
        var canvasB = b.Rect.Canvas;
        if (canvasA != canvasB)
        {
            // the canvas list is already in draw order: sort order, then the order the canvases came in
            var canvases = ui.Canvases;
            int indexA = -1, indexB = -1;
            for (int i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] == canvasA) indexA = i;
                if (canvases[i] == canvasB) indexB = i;
            }
            return indexA > indexB;
        }
        return DrawsAfter(a.Transform, b.Transform);
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/> in one hierarchy (parents before children, siblings in order).</summary>
    private static bool DrawsAfter(Transform a, Transform b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var upA = a;
        var upB = b;
        for (int d = depthA; d > depthB; d--) upA = upA.Parent!;
        for (int d = depthB; d > depthA; d--) upB = upB.Parent!;
        // one is an ancestor of the other: the child draws after its parent
        if (upA == upB) return depthA > depthB;
        while (upA.Parent != upB.Parent)
        {
            upA = upA.Parent!;
            upB = upB.Parent!;
        }
        return upA.GetSiblingIndex() > upB.GetSiblingIndex();
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
