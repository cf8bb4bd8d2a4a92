using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Widgets;

/// <summary>
/// Places widgets in a window. Sizes and offsets are reference pixels (of a 1280 x 720 screen) scaled
/// uniformly by the window's smaller ratio to that screen, so nothing stretches; anchors hang from the whole
/// window, so a widget anchored to an edge or corner stays there in a wide or tall window, and a stretched one
/// fills it. Widgets nest inside the rect of the nearest ancestor object carrying a widget (its first one).
/// Draw order is tree order (roots in the world's object order, each depth first) within a draw layer, and
/// lower layers first.
/// </summary>
public sealed class WidgetLayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly List<LaidOutWidget> widgets = [];
    private readonly List<int> layers = [];
    private bool layered;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The shown widgets from the last <see cref="Build"/>, in draw order, last on top.</summary>
    public IReadOnlyList<LaidOutWidget> Widgets => widgets;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>The window's own rect, which top-level widgets hang from.</summary>
    public WidgetRect Screen { get; private set; }

    /// <summary>Lays out every shown widget of the world; reuses its list, so a frame allocates nothing.</summary>
    public void Build(World world, Vector2 windowSize)
    {
        widgets.Clear();
        layers.Clear();
        layered = false;
        Scale = ScaleFor(windowSize);
        Screen = ScreenFor(windowSize);
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Parent is null)
                Visit(objects[i], Screen, 0);
        }
        if (layered)
            SortByLayer();
    }

    public static float ScaleFor(Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / ReferenceWidth, windowSize.Y / ReferenceHeight);
        return float.IsFinite(scale) && scale > 0f ? scale : 0f;
    }

    /// <summary>The rect top-level widgets hang from: the whole window.</summary>
    public static WidgetRect ScreenFor(Vector2 windowSize) => new(Vector2.Zero, Vector2.Max(windowSize, Vector2.Zero));

    /// <summary>One widget's rect inside its parent's rect.</summary>
    public static WidgetRect Place(Widget widget, WidgetRect parent, float scale)
    {
        if (widget.Stretch)
            return parent;
        var size = Vector2.Max(widget.Size, Vector2.Zero) * scale;
        var pivotAt = parent.Min + widget.Anchor * parent.Size + widget.Offset * scale;
        var min = pivotAt - widget.Pivot * size;
        return widget.StretchWidth
            ? new WidgetRect(new Vector2(parent.Min.X, min.Y), new Vector2(parent.Size.X, size.Y))
            : new WidgetRect(min, size);
    }

    /// <summary>Where one widget lands, shown or not, without laying out the rest.</summary>
    public static WidgetRect RectOf(Widget widget, Vector2 windowSize)
    {
        var holder = ParentWidget(widget.Owner);
        var parent = holder is null ? ScreenFor(windowSize) : RectOf(holder, windowSize);
        return Place(widget, parent, ScaleFor(windowSize));
    }

    private void Visit(SceneObject target, WidgetRect parent, int layer)
    {
        if (target.IsRemoved || !target.ActiveInHierarchy)
            return;
        var own = parent;
        var placed = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget widget || widget.IsRemoved)
                continue;
            var rect = Place(widget, parent, Scale);
            // Children nest in the first widget's rect, whether or not that widget is shown.
            if (!placed)
            {
                own = rect;
                placed = true;
            }
            layer = Math.Max(layer, widget.Layer);
            layered |= layer != 0;
            if (widget.Enabled)
            {
                widgets.Add(new LaidOutWidget(widget, rect));
                layers.Add(layer);
            }
        }
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].Owner, own, layer);
    }

    /// <summary>A stable insertion sort in place: few widgets, nearly sorted, and no allocation.</summary>
    private void SortByLayer()
    {
        for (var i = 1; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            var layer = layers[i];
            var j = i - 1;
            while (j >= 0 && layers[j] > layer)
            {
                widgets[j + 1] = widgets[j];
                layers[j + 1] = layers[j];
                j--;
            }
            widgets[j + 1] = widget;
            layers[j + 1] = layer;
        }
    }

    private static Widget? ParentWidget(SceneObject target)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<Widget>() is { } widget)
                return widget;
        }
        return null;
    }
}
