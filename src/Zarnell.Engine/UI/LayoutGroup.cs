using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Places the active children of its object (those with a <see cref="UiRect"/>) one after another along an axis, in
/// sibling order, from the top (vertical) or the left (horizontal), and can fit its own size along that axis to
/// them. Children's sizes along the axis come from their <see cref="LayoutElement"/> or stay as they are; across
/// the axis they are stretched to the inner size, or keep theirs and follow <see cref="ChildAlignment"/>.
/// Layouts run every frame before input is handled and again before drawing, innermost first.
/// </summary>
public abstract class LayoutGroup : Component
{
    public UiPadding Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Set this object's size along the axis to the children's total plus padding.</summary>
    public bool FitContent { get; set; }

    /// <summary>Stretch children across the axis to the inner size.</summary>
    public bool ControlChildCrossSize { get; set; } = true;

    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.Start;

    protected abstract bool IsVertical { get; }

    /// <summary>Lays out the children now.</summary>
    public void Apply()
    {
        var own = GameObject.Get<UiRect>();
        if (own == null)
        {
            return;
        }

        var vertical = IsVertical;
        var pad = Padding;
        var lead = vertical ? pad.Top : pad.Left;
        var trail = vertical ? pad.Bottom : pad.Right;
        var total = lead + trail;
        var count = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Child(t.GetChild(i).GameObject) is { } child)
            {
                total += MainSize(child, vertical) + (count > 0 ? Spacing : 0f);
                count++;
            }
        }

        if (FitContent)
        {
            if (vertical)
            {
                own.SetHeight(total);
            }
            else
            {
                own.SetWidth(total);
            }
        }

        var size = own.Size;
        var crossInner = vertical ? size.X - pad.Left - pad.Right : size.Y - pad.Top - pad.Bottom;
        var crossLead = vertical ? pad.Left : pad.Top;
        var along = lead;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Child(t.GetChild(i).GameObject) is not { } child)
            {
                continue;
            }

            var main = MainSize(child, vertical);
            var current = child.Size;
            var cross = ControlChildCrossSize ? crossInner : CrossSize(child, vertical, current);
            var crossAt = crossLead + (ControlChildCrossSize ? 0f : (crossInner - cross) * AlignmentFactor());

            // Anchor at the parent's top-left corner and place the child's rectangle by its pivot.
            child.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            var pivot = child.Pivot;
            if (vertical)
            {
                child.SizeDelta = new Vector2(cross, main);
                child.AnchoredPosition = new Vector2(crossAt + (cross * pivot.X), -along - (main * (1f - pivot.Y)));
            }
            else
            {
                child.SizeDelta = new Vector2(main, cross);
                child.AnchoredPosition = new Vector2(along + (main * pivot.X), -crossAt - (cross * (1f - pivot.Y)));
            }

            along += main + Spacing;
        }
    }

    private float AlignmentFactor() => ChildAlignment switch
    {
        LayoutAlignment.Center => 0.5f,
        LayoutAlignment.End => 1f,
        _ => 0f,
    };

    private static UiRect? Child(GameObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }

        var element = o.Get<LayoutElement>();
        if (element != null && element.Enabled && element.IgnoreLayout)
        {
            return null;
        }

        return o.Get<UiRect>();
    }

    private static float MainSize(UiRect child, bool vertical)
    {
        var element = child.GameObject.Get<LayoutElement>();
        var preferred = element == null || !element.Enabled ? -1f : vertical ? element.PreferredHeight : element.PreferredWidth;
        if (preferred >= 0f)
        {
            return preferred;
        }

        var size = child.Size;
        return vertical ? size.Y : size.X;
    }

    private static float CrossSize(UiRect child, bool vertical, Vector2 current)
    {
        var element = child.GameObject.Get<LayoutElement>();
        var preferred = element == null || !element.Enabled ? -1f : vertical ? element.PreferredWidth : element.PreferredHeight;
        return preferred >= 0f ? preferred : vertical ? current.X : current.Y;
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (LayoutGroup)source;
        Padding = s.Padding;
        Spacing = s.Spacing;
        FitContent = s.FitContent;
        ControlChildCrossSize = s.ControlChildCrossSize;
        ChildAlignment = s.ChildAlignment;
    }
}
